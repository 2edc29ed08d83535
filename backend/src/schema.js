'use strict';
// The game's records, created (or brought back to this shape) by Parse Server at every start.
const pointerToUser = { type: 'Pointer', targetClass: '_User' };
const text = { type: 'String' };
const number = { type: 'Number' };

const publicRead = { '*': true };
const signedIn = { requiresAuthentication: true };

// Readable by everybody for the friends' map and board, written only by signed-in users, whose
// records' ACLs (set in the save triggers) leave each record to its owner.
const publicReadOwnerWrite = {
  get: publicRead,
  find: publicRead,
  count: publicRead,
  create: signedIn,
  update: signedIn,
  delete: signedIn,
  addField: {},
};

const boosterFields = Object.fromEntries([0, 1, 2, 3, 4, 5, 6].map((n) => [`Boost_${n}`, text]));
const economyFields = { ...boosterFields, Gems_: text, Lifes_: text, Tickets_: text };

// Index names are unique across the whole PostgreSQL database, hence the class in each name.
const definitions = [
  {
    className: '_User',
    fields: { profile: { type: 'Object' }, displayname: text },
    // Sign-up through auth data needs public create; each user record's ACL leaves changes to
    // its owner, and friends' boards read a user's display name.
    classLevelPermissions: {
      get: publicRead,
      find: publicRead,
      count: publicRead,
      create: publicRead,
      update: publicRead,
      delete: publicRead,
      addField: {},
      protectedFields: { '*': ['email'] },
    },
  },
  {
    className: 'playerdata',
    fields: {
      ...economyFields,
      UserLevels_: text,
      AdditionalData: { type: 'Object' },
      fbid: text,
      userid: pointerToUser,
    },
    indexes: { playerdata_userid: { userid: 1 }, playerdata_fbid: { fbid: 1 } },
    classLevelPermissions: {
      ...publicReadOwnerWrite,
      // Friends see a player's level, never his purse nor his purchases.
      protectedFields: { '*': [...Object.keys(economyFields), 'AdditionalData'], 'userField:userid': [] },
    },
  },
  {
    className: 'levelsReward',
    fields: { level_Reward: text, fbid: text, userid: pointerToUser },
    indexes: { levelsReward_userid: { userid: 1 } },
    classLevelPermissions: {
      get: signedIn,
      find: signedIn,
      count: signedIn,
      create: signedIn,
      update: signedIn,
      delete: signedIn,
      addField: {},
    },
  },
  {
    className: 'FBUserScore',
    fields: { userid: pointerToUser, level: number, score: number, stars: number, fbID: text },
    indexes: {
      FBUserScore_userid_level: { userid: 1, level: 1 },
      FBUserScore_fbID_level: { fbID: 1, level: 1 },
      FBUserScore_level: { level: 1 },
    },
    classLevelPermissions: publicReadOwnerWrite,
  },
];

// The owner's field and account-id field of each class, and whether the public may read its records.
const ownedClasses = {
  playerdata: { accountField: 'fbid', publicRead: true },
  levelsReward: { accountField: 'fbid', publicRead: false },
  FBUserScore: { accountField: 'fbID', publicRead: true },
};

module.exports = { definitions, ownedClasses };
