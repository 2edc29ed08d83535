'use strict';
// A round-robin balancer on the Parse port in front of several Parse Server processes, which share
// nothing but the database, so any of them can answer any request.
// Usage: node src/balancer.js PORT...   (the ports of the Parse Server processes)
const http = require('node:http');
const config = require('./config');
const { forward, relay, parseError } = require('./forward');

function createBalancer(upstreamPorts) {
  let next = 0;
  return http.createServer(async (req, res) => {
    const port = upstreamPorts[next];
    next = (next + 1) % upstreamPorts.length;
    try {
      relay(res, await forward(req, port));
    } catch {
      parseError(res, 502, 100, 'The server cannot be reached.');
    }
  });
}

if (require.main === module) {
  const ports = process.argv.slice(2).map(Number);
  if (ports.length === 0 || ports.some((p) => !Number.isInteger(p) || p <= 0 || p > 65535)) {
    console.error(`balancer: expected the Parse Server processes' ports, got: ${process.argv.slice(2).join(' ')}`);
    process.exit(2);
  }
  const server = createBalancer(ports);
  server.listen(config.ports.parse, config.host, () => {
    console.log(`balancer ${process.pid} on ${config.ports.parse} -> ${ports.join(', ')}`);
  });
  const stop = () => { server.close(() => process.exit(0)); server.closeAllConnections(); };
  process.on('SIGTERM', stop);
  process.on('SIGINT', stop);
}

module.exports = { createBalancer };
