'use strict';
// One Parse Server process on loopback over the shared PostgreSQL database.
// Usage: node src/server.js [PORT]   (default: the Parse port of the port base)
// Parse Server's logger writes files into the working folder as soon as it loads; its console
// output already goes to the state folder's log, so file logging is off from the start.
process.env.PARSE_SERVER_LOGS_FOLDER = 'null';
const express = require('express');
const { ParseServer } = require('parse-server');
const config = require('./config');
const { definitions } = require('./schema');
const { createAuthAdapter } = require('./authAdapter');
const { registerOwnershipTriggers } = require('./ownership');
const { seedServerConfig } = require('./remoteConfig');

async function main() {
  const port = process.argv[2] ? Number(process.argv[2]) : config.ports.parse;
  const db = `postgres://${config.databaseUser}:${encodeURIComponent(config.databasePassword())}` +
    `@127.0.0.1:${config.ports.postgres}/${config.databaseName}`;
  const serverURL = `http://127.0.0.1:${port}/parse`;

  const server = new ParseServer({
    appId: config.applicationId,
    masterKey: config.masterKey(),
    masterKeyIps: ['127.0.0.1', '::1'],
    databaseURI: db,
    serverURL,
    publicServerURL: serverURL,
    cloud: registerOwnershipTriggers,
    auth: { facebook: { module: createAuthAdapter(config.socialSecret()) } },
    allowClientClassCreation: false,
    enableAnonymousUsers: false,
    // Friends' boards include a player's user record for his display name.
    enforcePrivateUsers: false,
    protectedFields: { _User: { '*': ['email'] } },
    schema: { definitions, lockSchemas: true, strict: true },
    logsFolder: null,
    logLevel: 'warn',
    verbose: false,
  });
  await server.start();

  const app = express();
  app.use('/parse', server.app);
  const http = await new Promise((resolve) => {
    const listening = app.listen(port, '127.0.0.1', () => resolve(listening));
  });
  const added = await seedServerConfig(serverURL, config.applicationId, config.masterKey());
  if (added.length > 0) console.log(`the server's Config got the shipped keys it lacked: ${added.join(', ')}`);
  console.log(`parse server ${process.pid} on ${serverURL}`);
  const stop = () => { http.close(() => process.exit(0)); http.closeAllConnections(); };
  process.on('SIGTERM', stop);
  process.on('SIGINT', stop);
}

main().catch((error) => {
  console.error(`parse server failed to start: ${error.message}`);
  process.exit(1);
});
