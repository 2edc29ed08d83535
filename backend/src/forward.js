'use strict';
// Passes one HTTP request on to another port on loopback and hands back the whole answer, so the
// fault proxy can hold or replace it and the balancer can relay it.
const http = require('node:http');

function forward(req, port) {
  return new Promise((resolve, reject) => {
    const upstream = http.request(
      { host: '127.0.0.1', port, method: req.method, path: req.url, headers: { ...req.headers, host: `127.0.0.1:${port}` } },
      (answer) => {
        const parts = [];
        answer.on('data', (d) => parts.push(d));
        answer.on('end', () => resolve({ status: answer.statusCode, headers: answer.headers, body: Buffer.concat(parts) }));
        answer.on('error', reject);
      },
    );
    upstream.on('error', reject);
    req.pipe(upstream);
  });
}

function relay(res, { status, headers, body }) {
  const out = { ...headers, 'content-length': body.length };
  delete out['transfer-encoding'];
  delete out.connection;
  res.writeHead(status, out);
  res.end(body);
}

function parseError(res, status, code, message) {
  const body = Buffer.from(JSON.stringify({ code, error: message }));
  relay(res, { status, headers: { 'content-type': 'application/json; charset=utf-8' }, body });
}

module.exports = { forward, relay, parseError };
