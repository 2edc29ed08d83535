'use strict';
/**
 * Puts query operators and SQL fragments where plain values belong and checks that they neither
 * reveal nor alter a player's records. Two players are signed in once for the file, and only the
 * first has records. Queries run as the second player, writes as the first, and the last test goes
 * to the identity service's login instead.
 */
const test = require('node:test');
const assert = require('node:assert/strict');
const { parse, query, twoPlayers, identityUrl } = require('./support');

let owner;
let other;
let records;

test.before(async () => ({ owner, other, records } = await twoPlayers()));

test("query operators put where a value belongs reach no other player's private records", async () => {
  const wheres = [
    { userid: { $ne: null } },
    { userid: { $exists: true } },
    { fbid: { $regex: '.*' } },
    { fbid: { $regex: "' OR '1'='1" } },
    { fbid: "100007' OR '1'='1" },
    { fbid: { $in: ['100007'] } },
    { $or: [{ fbid: '100007' }, { fbid: { $exists: true } }] },
    { fbid: { $select: { query: { className: 'playerdata', where: {} }, key: 'fbid' } } },
    { fbid: { $where: 'true' } },
    { $where: 'true' },
    { 'fbid" OR 1=1 --': 'x' },
    { fbid: { $gt: '' } },
    { userid: { $inQuery: { where: {}, className: '_User' } } },
  ];
  for (const where of wheres) {
    // The status is not checked, since a refusal and an answer without the owner's rows are both
    // acceptable.
    const res = await query('levelsReward', where, other.session);
    const leaked = (res.body.results ?? []).filter((r) => r.fbid === '100007' || r.userid?.objectId === owner.userId);
    assert.deepEqual(leaked, [], JSON.stringify(where));
  }
  // The records are all still there and unchanged for their owner.
  const mine = await parse('GET', `/classes/levelsReward/${records.levelsReward}`, { session: owner.session });
  assert.equal(mine.body.level_Reward, '1,0,1');
});

test('operators written into record fields are stored as plain text or refused, never run', async () => {
  const odd = ["1'); DELETE FROM \"playerdata\"; --", '{"$gt":""}', '.*', '100007|100008'];
  for (const value of odd) {
    // This overwrites the '1,0,1' that the test above expects, so the two must stay in this order.
    const res = await parse('PUT', `/classes/levelsReward/${records.levelsReward}`, { session: owner.session, body: { level_Reward: value } });
    assert.equal(res.status, 200, value);
    // Reading back in a separate request checks what was stored, not what the update echoed.
    const back = await parse('GET', `/classes/levelsReward/${records.levelsReward}`, { session: owner.session });
    assert.equal(back.body.level_Reward, value);
  }
  const smuggled = await parse('PUT', `/classes/playerdata/${records.playerdata}`, {
    session: owner.session, body: { Gems_: { $gt: '' } },
  });
  assert.ok(smuggled.status >= 400, JSON.stringify(smuggled.body));
  const left = await query('playerdata', { userid: { __type: 'Pointer', className: '_User', objectId: owner.userId } }, owner.session);
  // Gems_ must still be the '40' that createRecords wrote, which shows that the refused update
  // left nothing behind.
  assert.deepEqual(left.body.results.map((r) => r.Gems_), ['40']);
});

test('the identity service takes only a plain account id at login', async () => {
  // Each value comes close to a real id but differs in type or by extra characters; the last is a
  // number, not text.
  for (const id of [{ $gt: '' }, ['100007'], '100007 ', '../100007', 100007]) {
    const res = await fetch(`${identityUrl}/login`, { method: 'POST', body: JSON.stringify({ id }) });
    assert.equal(res.status, 404, JSON.stringify(id));
  }
});
