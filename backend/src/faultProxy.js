'use strict';
// A proxy in front of Parse Server that tests switch into one fault at a time:
// down (connections are cut), 500 (a Parse-style error), slow (each answer held S seconds),
// garbage (a 200 with a malformed JSON body) or off (pass through).
// Control: POST /__fault {"mode":"...","seconds":S}; GET /__fault tells the current mode.
const http = require('node:http');
const config = require('./config');
const { forward, relay, parseError } = require('./forward');

const MODES = ['off', 'down', '500', 'slow', 'garbage'];
const MAX_CONTROL_BODY = 1024;

function sendJson(res, status, body) {
  const text = JSON.stringify(body);
  res.writeHead(status, { 'Content-Type': 'application/json; charset=utf-8', 'Content-Length': Buffer.byteLength(text) });
  res.end(text);
}

/**
 * Returns a fresh setting with only the two known keys, or null, which control answers with a 400.
 * A missing "seconds" counts as 0, so {"mode":"down"} becomes { mode: 'down', seconds: 0 }.
 */
function readSetting(text) {
  let setting;
  try {
    setting = JSON.parse(text);
  } catch {
    return null;
  }
  if (!setting || !MODES.includes(setting.mode)) return null;
  const seconds = setting.seconds ?? 0;
  // Nothing is converted, so "2" as text is refused; a huge literal such as 1e999 parses to
  // Infinity and fails the upper bound.
  if (typeof seconds !== 'number' || !(seconds >= 0) || seconds > 3600) return null;
  if (setting.mode === 'slow' && seconds === 0) return null;
  return { mode: setting.mode, seconds };
}

function createFaultProxy({ upstreamPort }) {
  let fault = { mode: 'off', seconds: 0 };

  function control(req, res) {
    if (req.method === 'GET') return sendJson(res, 200, fault);
    if (req.method !== 'POST') return sendJson(res, 405, { error: 'use GET or POST' });
    const parts = [];
    let size = 0;
    req.on('data', (d) => {
      // Chunks past the limit are counted but not kept, so memory stays bounded while the body is
      // still read to its end, where the 400 is sent.
      size += d.length;
      if (size <= MAX_CONTROL_BODY) parts.push(d);
    });
    req.on('end', () => {
      const setting = size <= MAX_CONTROL_BODY ? readSetting(Buffer.concat(parts).toString('utf8')) : null;
      if (!setting) {
        return sendJson(res, 400, { error: `expected {"mode": one of ${MODES.join('|')}, "seconds": S} (S > 0 for slow)` });
      }
      fault = setting;
      return sendJson(res, 200, fault);
    });
  }

  async function pass(req, res) {
    // Taken once per request: one already being held keeps its mode and delay when control swaps
    // the setting.
    const { mode, seconds } = fault;
    if (mode === 'down') return req.socket.destroy();
    if (mode === '500') {
      // Nothing else reads the body in this mode, so it is drained here.
      req.resume();
      return parseError(res, 500, 1, 'Internal server error.');
    }
    let answer;
    try {
      // The upstream has handled the request before slow or garbage takes effect, so a write still
      // happens there; with the upstream unreachable both modes give this 502 instead.
      answer = await forward(req, upstreamPort);
    } catch {
      return parseError(res, 502, 100, 'The server cannot be reached.');
    }
    if (mode === 'slow') await new Promise((r) => setTimeout(r, seconds * 1000));
    // The client may have hung up during the wait.
    if (res.destroyed) return undefined;
    if (mode === 'garbage') {
      // The JSON stops after a colon, but relay sets a content-length that fits it, so the client
      // fails in parsing and not in transfer.
      const body = Buffer.from('{"results":[{"objectId":"x1","createdAt":');
      return relay(res, { status: 200, headers: { 'content-type': 'application/json; charset=utf-8' }, body });
    }
    return relay(res, answer);
  }

  const server = http.createServer((req, res) => {
    // Control is checked before any fault applies, so a proxy that is down can still be switched
    // back.
    if (req.url === '/__fault' || req.url.startsWith('/__fault?')) return control(req, res);
    return pass(req, res);
  });
  server.currentFault = () => fault;
  return server;
}

if (require.main === module) {
  const server = createFaultProxy({ upstreamPort: config.ports.parse });
  server.listen(config.ports.proxy, config.host, () => {
    console.log(`fault proxy ${process.pid} on http://127.0.0.1:${config.ports.proxy} -> ${config.ports.parse}`);
  });
  const stop = () => { server.close(() => process.exit(0)); server.closeAllConnections(); };
  process.on('SIGTERM', stop);
  process.on('SIGINT', stop);
}

module.exports = { createFaultProxy };
