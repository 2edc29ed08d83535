'use strict';
// The identity service's test accounts. Friendship is mutual, so a one-sided list in the file is a
// mistake that is reported rather than silently shown one way.
const fs = require('node:fs');
const path = require('node:path');

const defaultFile = path.join(__dirname, '..', 'accounts.json');

function loadAccounts(file = defaultFile) {
  const list = JSON.parse(fs.readFileSync(file, 'utf8'));
  if (!Array.isArray(list)) throw new Error(`${file}: expected a list of accounts`);
  const byId = new Map();
  for (const a of list) {
    if (!a || typeof a.id !== 'string' || !/^[0-9]+$/.test(a.id) || typeof a.first_name !== 'string') {
      throw new Error(`${file}: every account needs a numeric text "id" and a "first_name"`);
    }
    if (byId.has(a.id)) throw new Error(`${file}: account ${a.id} appears twice`);
    byId.set(a.id, { id: a.id, first_name: a.first_name, friends: a.friends ?? [] });
  }
  for (const a of byId.values()) {
    for (const f of a.friends) {
      if (!byId.get(f)?.friends.includes(a.id)) {
        throw new Error(`${file}: ${a.id} lists ${f} as a friend, but not the other way round`);
      }
    }
  }
  return byId;
}

module.exports = { loadAccounts };
