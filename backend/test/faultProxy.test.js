'use strict';
const test = require('node:test');
const assert = require('node:assert/strict');
const http = require('node:http');
const { createFaultProxy } = require('../src/faultProxy');
const { createBalancer } = require('../src/balancer');

// A stand-in for Parse Server that answers with its name, the path and the body it got.
function stub(name) {
  const server = http.createServer((req, res) => {
    const parts = [];
    req.on('data', (d) => parts.push(d));
    req.on('end', () => {
      res.writeHead(201, { 'Content-Type': 'application/json', 'X-Stub': name });
      res.end(JSON.stringify({ name, method: req.method, path: req.url, body: Buffer.concat(parts).toString() }));
    });
  });
  return server;
}

/**
 * Port 0 lets the system pick a free port, which is known only once the server is listening.
 */
const listen = (server) => new Promise((r) => server.listen(0, '127.0.0.1', () => r(server.address().port)));

/**
 * Shared by the first two tests. The proxy remembers its fault between requests, so each of them
 * ends by switching it off.
 */
let upstream;
let proxy;
let url;

test.before(async () => {
  upstream = stub('parse');
  const upstreamPort = await listen(upstream);
  proxy = createFaultProxy({ upstreamPort });
  url = `http://127.0.0.1:${await listen(proxy)}`;
});
test.after(() => {
  // Connections that fetch keeps open would otherwise hold up the closing of the proxy.
  proxy.closeAllConnections();
  proxy.close();
  upstream.close();
});

const setFault = (setting) => fetch(`${url}/__fault`, { method: 'POST', body: JSON.stringify(setting) });
/**
 * The escaped query and the body are both echoed by the stub, so a change to either on the way
 * through would show.
 */
const call = () => fetch(`${url}/parse/classes/playerdata?where=%7B%7D`, { method: 'POST', body: '{"a":1}' });

test('each fault mode changes the answers as asked, and off passes them through again', async () => {
  // The stub's 201 differs from every status the proxy makes itself, so it shows that the answer
  // came from upstream.
  const passes = async () => {
    const res = await call();
    assert.equal(res.status, 201);
    assert.deepEqual(await res.json(), { name: 'parse', method: 'POST', path: '/parse/classes/playerdata?where=%7B%7D', body: '{"a":1}' });
  };
  await passes();

  assert.equal((await setFault({ mode: 'down' })).status, 200);
  // The socket is cut without an answer, so fetch itself rejects and there is no status to check.
  await assert.rejects(call());

  await setFault({ mode: '500' });
  const failed = await call();
  assert.equal(failed.status, 500);
  assert.equal(typeof (await failed.json()).error, 'string');

  await setFault({ mode: 'garbage' });
  const garbled = await call();
  assert.equal(garbled.status, 200);
  // The status and headers arrive intact; only parsing the body fails.
  await assert.rejects(garbled.json(), SyntaxError);

  await setFault({ mode: 'slow', seconds: 0.3 });
  const started = process.hrtime.bigint();
  await passes();
  // The clock counts nanoseconds, so dividing by 1e6 gives milliseconds, and 0.3 s must show as at
  // least 300. The passes() call above also checks that the delayed answer is unaltered.
  assert.ok(Number(process.hrtime.bigint() - started) / 1e6 >= 300, 'the answer was held back');

  await setFault({ mode: 'off' });
  // Seconds is back to 0 because a new setting replaces the old one whole; the 0.3 does not
  // linger.
  assert.deepEqual(await (await fetch(`${url}/__fault`)).json(), { mode: 'off', seconds: 0 });
  await passes();
});

test('a bad fault setting is refused and leaves the mode as it was', async () => {
  // Starting from a mode other than off makes an accidental reset visible in the last check.
  await setFault({ mode: 'garbage' });
  // Each body trips a different check: unparsable text, an unknown mode, slow without a delay, a
  // negative delay, and a delay given as text.
  for (const body of ['{', '{"mode":"sideways"}', '{"mode":"slow"}', '{"mode":"slow","seconds":-1}', '{"mode":"500","seconds":"2"}']) {
    const res = await fetch(`${url}/__fault`, { method: 'POST', body });
    assert.equal(res.status, 400, body);
  }
  assert.equal((await (await fetch(`${url}/__fault`)).json()).mode, 'garbage');
  await setFault({ mode: 'off' });
});

test('the balancer hands requests to its servers in turn, and the answers come back whole', async () => {
  const servers = [stub('a'), stub('b')];
  const ports = [await listen(servers[0]), await listen(servers[1])];
  const balancer = createBalancer(ports);
  const at = `http://127.0.0.1:${await listen(balancer)}`;
  const names = [];
  // Each request is awaited before the next is sent, which keeps the expected order of servers
  // fixed.
  for (let i = 0; i < 4; i++) {
    const res = await fetch(`${at}/parse/x${i}`, { method: 'PUT', body: `b${i}` });
    const body = await res.json();
    assert.deepEqual([res.status, body.path, body.body], [201, `/parse/x${i}`, `b${i}`]);
    names.push(res.headers.get('x-stub'));
  }
  assert.deepEqual(names, ['a', 'b', 'a', 'b']);

  // After four requests the turn is back at the first server, so the next call goes to a and the
  // one after it to b, which no longer listens; the balancer answers 502 and does not try the
  // other server.
  servers[1].close();
  await fetch(`${at}/parse/x`);
  assert.equal((await fetch(`${at}/parse/x`)).status, 502);
  balancer.closeAllConnections();
  balancer.close();
  servers[0].close();
});
