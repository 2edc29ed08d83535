'use strict';
const test = require('node:test');
const assert = require('node:assert/strict');
const { signIn, identityToken, forgeToken } = require('./support');

const now = () => Math.floor(Date.now() / 1000);

test('a valid token of the same account signs in, and the token itself is not kept', async () => {
  const first = await signIn('100007', await identityToken('100007'));
  assert.ok([200, 201].includes(first.status), JSON.stringify(first.body));
  assert.ok(first.body.sessionToken);
  const again = await signIn('100007', forgeToken('100007', now() + 60));
  assert.equal(again.status, 200);
  assert.equal(again.body.objectId, first.body.objectId);
  assert.deepEqual(again.body.authData, { facebook: { id: '100007' } });
});

test('the sign-in refuses tokens that are forged, expired, malformed or issued to someone else', async () => {
  const good = forgeToken('100007', now() + 600);
  const [body, mac] = good.split('.');
  const flipped = mac.slice(0, -1) + (mac.endsWith('A') ? 'B' : 'A');
  const otherSecret = require('../src/token').sign('not-the-secret', '100007', now() + 600);
  const cases = [
    ['a changed signature', '100007', `${body}.${flipped}`],
    ['another secret', '100007', otherSecret],
    ['an expired token', '100007', forgeToken('100007', now() - 5)],
    ["another account's token", '100007', forgeToken('100008', now() + 600)],
    ['no token', '100007', undefined],
    ['a token without its signature', '100007', body],
    ['a token with three parts', '100007', `${good}.x`],
    ['a token that is not text', '100007', { sub: '100007' }],
    ['an empty id', '', good],
  ];
  for (const [what, id, accessToken] of cases) {
    const res = await signIn(id, accessToken);
    assert.equal(res.status, 404, `${what}: ${JSON.stringify(res.body)}`);
    assert.equal(res.body.code, 101, what);
    assert.equal(res.body.sessionToken, undefined, what);
  }
});
