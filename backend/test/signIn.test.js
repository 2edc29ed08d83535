'use strict';
/**
 * Signs in with good and bad identity tokens, then searches the server's log files for them. The
 * first two tests add the tokens they handle to a shared list, and the last one reads it, so it
 * must run after them.
 */
const test = require('node:test');
const assert = require('node:assert/strict');
const fs = require('node:fs');
const path = require('node:path');
const config = require('../src/config');
const { signIn, identityToken, forgeToken } = require('./support');

// Every secret these tests handle, to look for in the logs at the end.
const secretsSeen = [];

/**
 * In whole seconds, the unit forgeToken expects for an expiry; Date.now gives milliseconds.
 */
const now = () => Math.floor(Date.now() / 1000);

test('a valid token of the same account signs in, and the token itself is not kept', async () => {
  const issued = await identityToken('100007');
  const first = await signIn('100007', issued);
  assert.ok([200, 201].includes(first.status), JSON.stringify(first.body));
  assert.ok(first.body.sessionToken);
  // Signed with the real secret, this second token shows that the same account leads to the same
  // user whichever token is used.
  const second = forgeToken('100007', now() + 60);
  const again = await signIn('100007', second);
  secretsSeen.push(issued, second, first.body.sessionToken, again.body.sessionToken);
  assert.equal(again.status, 200);
  assert.equal(again.body.objectId, first.body.objectId);
  assert.deepEqual(again.body.authData, { facebook: { id: '100007' } });
});

test('the sign-in refuses tokens that are forged, expired, malformed or issued to someone else', async () => {
  const good = forgeToken('100007', now() + 600);
  const [body, mac] = good.split('.');
  // Swaps the last character for a different one, so the length stays the same and only the
  // signature's text changes.
  const flipped = mac.slice(0, -1) + (mac.endsWith('A') ? 'B' : 'A');
  // Account and expiry are good here, leaving the secret as the only reason to refuse.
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
    // The cases with no token or an object have no text to look for in the logs.
    if (typeof accessToken === 'string') secretsSeen.push(accessToken);
    const res = await signIn(id, accessToken);
    assert.equal(res.status, 404, `${what}: ${JSON.stringify(res.body)}`);
    assert.equal(res.body.code, 101, what);
    assert.equal(res.body.sessionToken, undefined, what);
  }
});

test('no access token nor session token is written to the logs, not even of a refused sign-in', async () => {
  await new Promise((r) => setTimeout(r, 300)); // the server's log lines reach the file through a pipe
  const logs = fs.readdirSync(config.logsDir).map((f) => fs.readFileSync(path.join(config.logsDir, f), 'utf8')).join('\n');
  // Empty or misplaced logs would hold no secrets either, so this proves that the refusals above
  // really reached these files.
  assert.ok(logs.includes('Invalid facebook access token'), 'the refusals were logged');
  for (const secret of secretsSeen) {
    // Parts are searched singly to catch half a token too. Short ones, like the 'x' of the
    // three-part token, would match ordinary log text.
    for (const part of secret.split('.').filter((p) => p.length >= 16)) {
      assert.ok(!logs.includes(part), `a secret was logged: ${secret}`);
    }
  }
});
