'use strict';
/**
 * Compares the parameters the running server gives at /config, asked for without a session, with
 * the remote configuration file in the content folder.
 */
const test = require('node:test');
const assert = require('node:assert/strict');
const fs = require('node:fs');
const path = require('node:path');
const { parse } = require('./support');

test("the server's Config offers the game every key of the shipped remote configuration", async () => {
  const shipped = JSON.parse(fs.readFileSync(path.join(__dirname, '..', '..', 'content', 'Config', 'remote.json'), 'utf8'));
  const { status, body } = await parse('GET', '/config');
  assert.equal(status, 200);
  // Only the shipped keys are compared, so the server may offer more.
  for (const [key, value] of Object.entries(shipped)) assert.deepEqual(body.params[key], value, key);
});
