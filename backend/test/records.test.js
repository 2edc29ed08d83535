'use strict';
/**
 * Checks who may read, create, change and delete each kind of player record, and that clients
 * cannot alter the schema. Two players are signed in once: owner has one record in each of three
 * classes, other starts with none. The tests act as either player or without a session, and after
 * a refused change they often read the record as its owner to see that it is intact. The records
 * are shared by all the tests, so a change that got through would also disturb later ones.
 */
const test = require('node:test');
const assert = require('node:assert/strict');
const { parse, query, twoPlayers, pointer } = require('./support');

let owner;
let other;
let records;

test.before(async () => ({ owner, other, records } = await twoPlayers()));

/**
 * Both the status and the error code must fit, so a request that fails for some unrelated reason,
 * such as a malformed body, does not pass as a denial.
 */
const refused = (res) => res.status >= 400 && [101, 119, 206, 209].includes(res.body.code);

test("a second player cannot read the first player's private records", async () => {
  const direct = await parse('GET', `/classes/levelsReward/${records.levelsReward}`, { session: other.session });
  assert.equal(direct.body.code, 101);
  // Listing the class succeeds for a signed-in player; rows he may not read are simply expected to
  // be absent.
  const all = await query('levelsReward', {}, other.session);
  assert.deepEqual(all.body.results.filter((r) => r.userid.objectId === owner.userId), []);

  // The friends' map sees the level; the purse and the purchases stay the owner's.
  const seen = (await parse('GET', `/classes/playerdata/${records.playerdata}`, { session: other.session })).body;
  assert.equal(seen.UserLevels_, '12');
  assert.equal(seen.fbid, '100007');
  // A protected field must be missing from the answer altogether; null would fail this check as
  // well.
  for (const field of ['Gems_', 'Lifes_', 'Tickets_', 'Boost_0', 'AdditionalData']) assert.equal(seen[field], undefined, field);
  const mine = (await parse('GET', `/classes/playerdata/${records.playerdata}`, { session: owner.session })).body;
  assert.equal(mine.Gems_, '40');
  assert.deepEqual(mine.AdditionalData, { InApp_PurchaseCount: 1 });

  const user = (await parse('GET', `/users/${owner.userId}`, { session: other.session })).body;
  assert.equal(user.authData, undefined);
});

test("a second player can neither change nor delete any of the first player's records", async () => {
  // Keyed by the same class names as records: a class added to createRecords needs an entry here,
  // or Object.entries below throws on undefined.
  const changes = { playerdata: { Gems_: '99999' }, levelsReward: { level_Reward: 'x' }, FBUserScore: { score: 1 } };
  for (const [className, id] of Object.entries(records)) {
    const update = await parse('PUT', `/classes/${className}/${id}`, { session: other.session, body: changes[className] });
    assert.ok(refused(update), `update ${className}: ${JSON.stringify(update.body)}`);
    const del = await parse('DELETE', `/classes/${className}/${id}`, { session: other.session });
    assert.ok(refused(del), `delete ${className}: ${JSON.stringify(del.body)}`);
    // Read as the owner because levelsReward is hidden from everyone else. One read after both
    // attempts shows that neither the update nor the delete took effect.
    const kept = await parse('GET', `/classes/${className}/${id}`, { session: owner.session });
    assert.equal(kept.status, 200, `${className} is still there`);
    // This works only while the attempted values differ from those in createRecords, for example a
    // score of 1 against 1200.
    for (const [field, value] of Object.entries(changes[className])) assert.notEqual(kept.body[field], value);
  }
  const userChange = await parse('PUT', `/users/${owner.userId}`, { session: other.session, body: { displayname: 'Mallory' } });
  assert.ok(refused(userChange), JSON.stringify(userChange.body));
});

test('records are made only by their owner, for himself, with the standard ACL', async () => {
  // The second case names the caller as owner but gives the other player's account id, so checking
  // userid alone would not be enough to refuse it.
  const cases = [
    ['for the first player', { userid: pointer(owner.userId), fbid: '100008' }],
    ["with the first player's account id", { userid: pointer(other.userId), fbid: '100007' }],
    ['pointing at something other than a user', { userid: { __type: 'Pointer', className: 'playerdata', objectId: records.playerdata } }],
  ];
  for (const [what, fields] of cases) {
    const res = await parse('POST', '/classes/playerdata', { session: other.session, body: { UserLevels_: '1', ...fields } });
    assert.ok(res.status >= 400, `${what}: ${JSON.stringify(res.body)}`);
  }
  // Without a session there is no user to own the record.
  const anonymous = await parse('POST', '/classes/FBUserScore', { body: { level: 1, score: 1, stars: 1, fbID: '100008' } });
  assert.ok(refused(anonymous), JSON.stringify(anonymous.body));

  // A client that asks for a public-write ACL, leaves out its owner fields, then tries to hand the
  // record to someone else.
  const made = await parse('POST', '/classes/FBUserScore', {
    session: other.session,
    body: { level: 7, score: 10, stars: 1, ACL: { '*': { read: true, write: true } } },
  });
  assert.equal(made.status, 201, JSON.stringify(made.body));
  const stored = (await parse('GET', `/classes/FBUserScore/${made.body.objectId}`, { session: other.session })).body;
  // The requested public write is gone: everyone may read, and only the creator's id has write
  // access.
  assert.deepEqual(stored.ACL, { '*': { read: true }, [other.userId]: { read: true, write: true } });
  // The body had neither userid nor fbID, so both values must have come from the session's user.
  assert.equal(stored.userid.objectId, other.userId);
  assert.equal(stored.fbID, '100008');
  // The roles are swapped here: owner is the stranger to this record, which belongs to other.
  const hijack = await parse('PUT', `/classes/FBUserScore/${made.body.objectId}`, { session: owner.session, body: { score: 0 } });
  assert.ok(refused(hijack), JSON.stringify(hijack.body));
  const handOver = await parse('PUT', `/classes/FBUserScore/${made.body.objectId}`, {
    session: other.session, body: { userid: pointer(owner.userId) },
  });
  assert.ok(handOver.status >= 400, JSON.stringify(handOver.body));
});

test("the friends' map and board records are readable by anyone and writable by no one else", async () => {
  // The board query below reads this name through the included user, so it has to be set first.
  await parse('PUT', `/users/${owner.userId}`, { session: owner.session, body: { displayname: 'Greta' } });
  const map = await query('playerdata', { fbid: { $in: ['100007', '100008'] } });
  // Two accounts are asked for but one row is expected, since the second player has no playerdata
  // record.
  assert.deepEqual(map.body.results.map((r) => [r.fbid, r.UserLevels_]), [['100007', '12']]);
  // Sent without a session. include=userid replaces the pointer by the user object, which is how
  // displayname gets into each row.
  const board = await parse('GET', `/classes/FBUserScore?include=userid&order=-score&limit=5&where=${
    encodeURIComponent(JSON.stringify({ fbID: { $in: ['100007'] }, level: 3 }))}`);
  assert.deepEqual(board.body.results.map((r) => [r.score, r.userid.displayname]), [[1200, 'Greta']]);

  for (const className of ['playerdata', 'FBUserScore']) {
    const update = await parse('PUT', `/classes/${className}/${records[className]}`, { body: { fbid: '1' } });
    assert.ok(refused(update), `${className}: ${JSON.stringify(update.body)}`);
    const del = await parse('DELETE', `/classes/${className}/${records[className]}`);
    assert.ok(refused(del), `${className}: ${JSON.stringify(del.body)}`);
  }
  // Without a session this class is refused outright, whereas a signed-in stranger gets a list
  // without the owner's rows.
  const rewards = await query('levelsReward', {});
  assert.ok(refused(rewards), JSON.stringify(rewards.body));
});

test('clients can neither add classes nor fields', async () => {
  // The last case sends text for level, which createRecords stores as a number.
  const cases = [
    ['a new class', '/classes/Cheats', { gems: 1 }],
    ['a new field', '/classes/playerdata', { UserLevels_: '1', Gems_extra: '500' }],
    ['a field of the wrong type', '/classes/FBUserScore', { level: 'three', score: 1, stars: 1 }],
  ];
  for (const [what, path, body] of cases) {
    const res = await parse('POST', path, { session: other.session, body });
    assert.ok(res.status >= 400, `${what}: ${JSON.stringify(res.body)}`);
  }
  const schema = await parse('POST', '/schemas/Cheats', { session: other.session, body: { className: 'Cheats' } });
  assert.ok(schema.status >= 400, JSON.stringify(schema.body));
});
