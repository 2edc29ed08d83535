'use strict';
/**
 * Starts the identity server inside the test process and checks its login, graph and picture
 * answers over HTTP. One server on a loopback port serves all the tests, and it reads the time
 * from a shared variable instead of the system clock. Tests that need a token get it from login
 * and pass it to graph. The first test moves the clock forward for good, so the later ones log in
 * again rather than reuse a token.
 */
const test = require('node:test');
const assert = require('node:assert/strict');
const zlib = require('node:zlib');
const { createIdentityServer } = require('../src/identity');

/**
 * The server gets a function that reads this variable, so assigning to it here changes the
 * server's time at once.
 */
let clock = Date.parse('2027-01-01T00:00:00Z');
let server;
let url;

test.before(async () => {
  server = createIdentityServer({ secret: 'test-secret', ttlSeconds: 60, publicUrl: 'http://avatars.test', now: () => clock });
  // Port 0 lets the system pick a free port, so the address can be read only after listening has
  // begun.
  await new Promise((r) => server.listen(0, '127.0.0.1', r));
  url = `http://127.0.0.1:${server.address().port}`;
});
test.after(() => server.close());

async function login(id) {
  const res = await fetch(`${url}/login`, { method: 'POST', body: JSON.stringify({ id }) });
  return { status: res.status, body: await res.json() };
}

async function graph(path, accessToken) {
  const res = await fetch(url + path, { headers: accessToken ? { Authorization: `Bearer ${accessToken}` } : {} });
  return { status: res.status, body: await res.json() };
}

test('a login gives a token that answers the graph requests as that account until it expires', async () => {
  const { status, body } = await login('100002');
  assert.equal(status, 200);
  assert.equal(body.user_id, '100002');
  assert.equal(body.expires_in, 60);

  assert.deepEqual((await graph('/me?fields=first_name,id', body.access_token)).body, { first_name: 'Bruno', id: '100002' });
  const byQuery = await graph(`/me?fields=id&access_token=${encodeURIComponent(body.access_token)}`);
  assert.deepEqual(byQuery.body, { id: '100002' });
  assert.deepEqual((await graph('/me/friends?fields=id,picture.type(large)&limit=50', body.access_token)).body, {
    data: ['100001', '100003'].map((id) => ({ id, picture: { data: { url: `http://avatars.test/${id}/picture?type=large` } } })),
  });

  // 61 seconds is one more than the 60 the token lives, so it expires without any waiting.
  clock += 61_000;
  const late = await graph('/me?fields=first_name,id', body.access_token);
  assert.equal(late.status, 401);
  assert.equal(late.body.error.type, 'OAuthException');
});

test('graph requests without a good token are refused', async () => {
  const { body } = await login('100001');
  const [claims, mac] = body.access_token.split('.');
  // Claims for another account, far from expiry, are joined below to the mac of 100001's token, so
  // only the signature check can refuse them.
  const otherAccount = Buffer.from(JSON.stringify({ sub: '100004', exp: 9999999999 })).toString('base64url');
  for (const accessToken of [undefined, 'garbage', `${claims}.${mac.slice(1)}`, `${otherAccount}.${mac}`]) {
    const res = await graph('/me/friends?fields=id', accessToken);
    assert.equal(res.status, 401, String(accessToken));
    assert.equal(res.body.error.type, 'OAuthException');
  }
  assert.deepEqual(await login('999999'), { status: 404, body: { error: 'unknown account' } });
});

test('the friends page is cut at the limit asked for', async () => {
  const { body } = await login('100001');
  // A limit that is not a number gives the same full list as one larger than the number of
  // friends.
  const cases = [['1', ['100002']], ['2', ['100002', '100003']], ['50', ['100002', '100003', '100004']], ['x', ['100002', '100003', '100004']]];
  for (const [limit, ids] of cases) {
    const res = await graph(`/me/friends?fields=id&limit=${limit}`, body.access_token);
    assert.deepEqual(res.body.data.map((f) => f.id), ids, `limit ${limit}`);
  }
});

test('an avatar is a valid 200x200 PNG, the same each time and different for another account', async () => {
  const picture = async (id) => {
    const res = await fetch(`${url}/${id}/picture?type=large`);
    assert.equal(res.headers.get('content-type'), 'image/png');
    return Buffer.from(await res.arrayBuffer());
  };
  const png = await picture('100003');
  assert.deepEqual([...png.subarray(0, 8)], [0x89, 0x50, 0x4e, 0x47, 0x0d, 0x0a, 0x1a, 0x0a]);
  // Width follows the 8-byte signature, a 4-byte chunk length and a 4-byte type, hence offset 16;
  // height is the next 4 bytes.
  assert.equal(png.readUInt32BE(16), 200);
  assert.equal(png.readUInt32BE(20), 200);
  // Every chunk's checksum holds and the pixel data inflates to 200 rows of a filter byte and 200 RGBA pixels.
  let at = 8;
  // One compressed stream may be split over several IDAT chunks, so the parts are joined before
  // inflating.
  const idat = [];
  while (at < png.length) {
    const length = png.readUInt32BE(at);
    // The checksum covers type and data but not the length field, so the slice starts 4 bytes into
    // the chunk.
    const typeAndData = png.subarray(at + 4, at + 8 + length);
    assert.equal(png.readUInt32BE(at + 8 + length), zlib.crc32(typeAndData));
    if (typeAndData.subarray(0, 4).toString() === 'IDAT') idat.push(typeAndData.subarray(4));
    // Length, type and checksum take 4 bytes each: a 13-byte header chunk at 8 puts the next one
    // at 33.
    at += 12 + length;
  }
  assert.equal(zlib.inflateSync(Buffer.concat(idat)).length, 200 * (1 + 200 * 4));
  assert.ok(png.equals(await picture('100003')));
  assert.ok(!png.equals(await picture('100004')));
  assert.equal((await fetch(`${url}/123/picture?type=large`)).status, 404);
});
