'use strict';
// Parse Server's check of the identity service's tokens, registered under "facebook": the token
// must carry our signature, must not have expired and must have been issued to the account the
// auth data names. Only the account id is kept; the token itself is never stored.
const Parse = require('parse/node').Parse;
const token = require('./token');

function refuse() {
  return new Parse.Error(Parse.Error.OBJECT_NOT_FOUND, 'Invalid facebook access token.');
}

function createAuthAdapter(secret) {
  function check(authData) {
    if (!authData || typeof authData.id !== 'string' || authData.id === '') throw refuse();
    const claims = token.verify(secret, authData.access_token);
    if (!claims || claims.sub !== authData.id) throw refuse();
    return { save: { id: authData.id } };
  }
  return {
    validateAppId: () => Promise.resolve(),
    validateAuthData: async (authData) => check(authData),
  };
}

module.exports = { createAuthAdapter };
