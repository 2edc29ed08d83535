'use strict';
// Talking to the running backend over its public REST protocol, as the game does.
const config = require('../src/config');
const token = require('../src/token');

const parseUrl = `http://127.0.0.1:${config.ports.parse}/parse`;
const identityUrl = config.identityUrl();

/**
 * Returns error answers like any other instead of throwing, so tests can check refusals. Without a
 * session the request goes out anonymously. An answer that is not JSON makes it reject.
 */
async function parse(method, path, { session, body } = {}) {
  const headers = { 'X-Parse-Application-Id': config.applicationId, 'Content-Type': 'application/json' };
  if (session) headers['X-Parse-Session-Token'] = session;
  const res = await fetch(parseUrl + path, { method, headers, body: body === undefined ? undefined : JSON.stringify(body) });
  return { status: res.status, body: await res.json() };
}

/**
 * The filter travels as URL-encoded JSON, so quotes and operators in it reach the server
 * unchanged.
 */
function query(className, where, session) {
  return parse('GET', `/classes/${className}?where=${encodeURIComponent(JSON.stringify(where))}`, { session });
}

/**
 * The status is not checked: for an unknown account the answer has no access_token and the result
 * is undefined.
 */
async function identityToken(accountId) {
  const res = await fetch(`${identityUrl}/login`, { method: 'POST', body: JSON.stringify({ id: accountId }) });
  return (await res.json()).access_token;
}

/**
 * The same request serves new and returning accounts. An undefined accessToken is dropped by
 * JSON.stringify, so only the id is sent.
 */
function signIn(accountId, accessToken) {
  return parse('POST', '/users', { body: { authData: { facebook: { id: accountId, access_token: accessToken } } } });
}

// A signed-in test player with none of his records left from an earlier run.
async function freshPlayer(accountId) {
  const { body } = await signIn(accountId, await identityToken(accountId));
  const player = { accountId, session: body.sessionToken, userId: body.objectId };
  for (const className of ['playerdata', 'levelsReward', 'FBUserScore']) {
    const { body: found } = await query(className, { userid: pointer(player.userId) }, player.session);
    // Deletes as the player himself, since others may not, and waits for each one so that the
    // records are gone before he is returned.
    for (const r of found.results) await parse('DELETE', `/classes/${className}/${r.objectId}`, { session: player.session });
  }
  return player;
}

function pointer(userId) {
  return { __type: 'Pointer', className: '_User', objectId: userId };
}

/**
 * Without publicRead the '*' entry is left out entirely, so the owner's id is the only one in the
 * ACL.
 */
function ownedAcl(userId, publicRead) {
  return { ...(publicRead ? { '*': { read: true } } : {}), [userId]: { read: true, write: true } };
}

// The three records a signed-in player keeps, as the game creates them.
async function createRecords(player) {
  const owner = { userid: pointer(player.userId) };
  const made = {};
  const create = async (className, fields, publicRead) => {
    // owner is spread after fields, so the record always points at this player.
    const { status, body } = await parse('POST', `/classes/${className}`, {
      session: player.session,
      body: { ...fields, ...owner, ACL: ownedAcl(player.userId, publicRead) },
    });
    // Stops here when setup fails, so that later tests do not fail confusingly on an undefined id.
    if (status !== 201) throw new Error(`creating ${className}: ${status} ${JSON.stringify(body)}`);
    made[className] = body.objectId;
  };
  await create('playerdata', { Gems_: '40', Lifes_: '5', Tickets_: '2', UserLevels_: '12', Boost_0: '1',
    AdditionalData: { InApp_PurchaseCount: 1 }, fbid: player.accountId }, true);
  await create('levelsReward', { level_Reward: '1,0,1', fbid: player.accountId }, false);
  // This class spells the account field fbID, the other two fbid.
  await create('FBUserScore', { level: 3, score: 1200, stars: 2, fbID: player.accountId }, true);
  return made;
}

// The two test players of the record tests: the first with his three records, the second with none.
async function twoPlayers() {
  const owner = await freshPlayer('100007');
  const other = await freshPlayer('100008');
  return { owner, other, records: await createRecords(owner) };
}

/**
 * Signs with the configured secret, so the token's signature is genuine while the caller picks the
 * account and the expiry, even one already past.
 */
function forgeToken(subject, expiresAtSeconds) {
  return token.sign(config.socialSecret(), subject, expiresAtSeconds);
}

module.exports = { parse, query, signIn, identityToken, twoPlayers, pointer, forgeToken, identityUrl };
