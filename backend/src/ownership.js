'use strict';
// Save triggers that keep each record to the player who made it, whatever the client sends:
// the owner field is the signed-in user and never changes, the account id is his own, and the ACL
// is the class's standard one.
const { ownedClasses } = require('./schema');

function ownerAcl(Parse, userId, publicRead) {
  const acl = new Parse.ACL();
  acl.setReadAccess(userId, true);
  acl.setWriteAccess(userId, true);
  acl.setPublicReadAccess(publicRead);
  return acl;
}

function accountIdOf(user) {
  const authData = user.get('authData');
  return authData && authData.facebook && typeof authData.facebook.id === 'string' ? authData.facebook.id : null;
}

function registerOwnershipTriggers(Parse) {
  for (const [className, { accountField, publicRead }] of Object.entries(ownedClasses)) {
    Parse.Cloud.beforeSave(className, (request) => {
      if (request.master) return;
      const { user, object, original } = request;
      if (!user) throw new Parse.Error(Parse.Error.OPERATION_FORBIDDEN, 'Sign in to save this record.');

      const owner = object.get('userid');
      if (original) {
        if (object.dirty('userid') && (!owner || owner.id !== original.get('userid')?.id)) {
          throw new Parse.Error(Parse.Error.OPERATION_FORBIDDEN, 'The owner of a record cannot change.');
        }
      } else if (owner === undefined) {
        object.set('userid', user);
      } else if (!owner || owner.className !== '_User' || owner.id !== user.id) {
        throw new Parse.Error(Parse.Error.OPERATION_FORBIDDEN, 'A record can only be made for yourself.');
      }

      const accountId = accountIdOf(user);
      const given = object.get(accountField);
      if (!original && given === undefined) {
        if (accountId) object.set(accountField, accountId);
      } else if ((!original || object.dirty(accountField)) && given !== accountId) {
        throw new Parse.Error(Parse.Error.OPERATION_FORBIDDEN, `${accountField} must be your own account id.`);
      }

      const ownerId = (original && original.get('userid')?.id) || user.id;
      object.setACL(ownerAcl(Parse, ownerId, publicRead));
    });
  }
}

module.exports = { registerOwnershipTriggers };
