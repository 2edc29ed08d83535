'use strict';
// The server's own Config starts with the game's shipped remote configuration, so a game that
// takes its remote configuration from the server finds every key. Only missing keys are added:
// what an operator changed on the server stays.
const fs = require('node:fs');
const path = require('node:path');

const shippedFile = path.join(__dirname, '..', '..', 'content', 'Config', 'remote.json');

async function seedServerConfig(serverURL, applicationId, masterKey, file = shippedFile) {
  const shipped = JSON.parse(fs.readFileSync(file, 'utf8'));
  const headers = { 'X-Parse-Application-Id': applicationId, 'X-Parse-Master-Key': masterKey, 'Content-Type': 'application/json' };
  const current = await fetch(`${serverURL}/config`, { headers });
  if (!current.ok) throw new Error(`reading the server's Config: HTTP ${current.status}`);
  const { params = {} } = await current.json();
  const missing = Object.fromEntries(Object.entries(shipped).filter(([key]) => !(key in params)));
  if (Object.keys(missing).length === 0) return [];
  const saved = await fetch(`${serverURL}/config`, { method: 'PUT', headers, body: JSON.stringify({ params: missing }) });
  if (!saved.ok) throw new Error(`writing the server's Config: HTTP ${saved.status}`);
  return Object.keys(missing);
}

module.exports = { seedServerConfig };
