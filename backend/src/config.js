'use strict';
// Every setting the backend's processes share: ports from one base, the state folder, and the
// server-only secrets, which come from the environment or from files the start script made.
const fs = require('node:fs');
const path = require('node:path');

const repoRoot = path.resolve(__dirname, '..', '..');

function portBase() {
  const raw = process.env.PELLORA_BACKEND_PORT_BASE ?? '41000';
  const base = Number(raw);
  if (!Number.isInteger(base) || base < 1024 || base > 64000) {
    throw new Error(`PELLORA_BACKEND_PORT_BASE: not a port base between 1024 and 64000: ${raw}`);
  }
  return base;
}

const base = portBase();
const stateDir = path.resolve(process.env.PELLORA_BACKEND_DIR || path.join(repoRoot, '.backend'));

const ports = {
  postgres: base + 432,
  parse: base + 337,
  identity: base + 338,
  proxy: base + 339,
};

// A secret is read from its variable, else from the state folder; it is never printed.
function secret(envName, fileName) {
  const fromEnv = process.env[envName];
  if (fromEnv) return fromEnv;
  const file = path.join(stateDir, 'secrets', fileName);
  try {
    const value = fs.readFileSync(file, 'utf8').trim();
    if (value) return value;
  } catch {
    // fall through to the error below
  }
  throw new Error(`${envName} is not set and ${file} is missing or empty (scripts/backend.sh start makes it)`);
}

function tokenTtlSeconds() {
  const raw = process.env.PELLORA_SOCIAL_TOKEN_TTL ?? '3600';
  const ttl = Number(raw);
  if (!Number.isInteger(ttl) || ttl <= 0) {
    throw new Error(`PELLORA_SOCIAL_TOKEN_TTL: not a positive whole number of seconds: ${raw}`);
  }
  return ttl;
}

module.exports = {
  applicationId: process.env.PELLORA_PARSE_APP_ID || 'pellora-local',
  host: '127.0.0.1',
  ports,
  stateDir,
  logsDir: path.join(stateDir, 'logs'),
  masterKey: () => secret('PELLORA_PARSE_MASTER_KEY', 'master.key'),
  socialSecret: () => secret('PELLORA_SOCIAL_SECRET', 'social.secret'),
  databasePassword: () => secret('PELLORA_DB_PASSWORD', 'db.password'),
  databaseName: 'pellora',
  databaseUser: 'pellora',
  tokenTtlSeconds,
  identityUrl: () => `http://127.0.0.1:${ports.identity}`,
};
