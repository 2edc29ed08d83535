'use strict';
// The social network stand-in: test accounts, signed expiring access tokens and the graph
// requests the game makes (its profile, its friends, avatar pictures).
const http = require('node:http');
const config = require('./config');
const token = require('./token');
const { loadAccounts } = require('./accounts');
const { avatarPng } = require('./avatar');

const MAX_BODY = 4096;
const MAX_FRIENDS_PAGE = 5000;

function sendJson(res, status, body) {
  const text = JSON.stringify(body);
  res.writeHead(status, { 'Content-Type': 'application/json; charset=utf-8', 'Content-Length': Buffer.byteLength(text) });
  res.end(text);
}

function oauthError(res, message) {
  sendJson(res, 401, { error: { message, type: 'OAuthException' } });
}

/**
 * Gathers the body for the login route and rejects once it passes MAX_BODY bytes. Chunks are
 * joined before decoding, so a UTF-8 character split between two of them survives.
 */
function readBody(req) {
  return new Promise((resolve, reject) => {
    const parts = [];
    let size = 0;
    req.on('data', (d) => {
      size += d.length;
      if (size > MAX_BODY) { reject(new Error('body too large')); req.destroy(); return; }
      parts.push(d);
    });
    req.on('end', () => resolve(Buffer.concat(parts).toString('utf8')));
    req.on('error', reject);
  });
}

/**
 * The header wins over the query parameter. With neither, the result is null, which token.verify
 * refuses because it is not a string.
 */
function bearer(req, url) {
  const header = req.headers.authorization;
  if (typeof header === 'string' && header.startsWith('Bearer ')) return header.slice(7).trim();
  return url.searchParams.get('access_token');
}

// "fields=id,picture.type(large)" names what each entry carries; unknown names are left out.
function requestedFields(url, fallback) {
  // A missing or empty parameter gives the fallback; stray commas and spaces are dropped, so "id,,
  // name" gives ['id', 'name'].
  const raw = url.searchParams.get('fields');
  return raw ? raw.split(',').map((f) => f.trim()).filter(Boolean) : fallback;
}

/**
 * The default accounts are loaded when the server is created, so a bad accounts file throws here
 * and not during a request. The clock, now, gives milliseconds and can be replaced by the caller.
 */
function createIdentityServer({ accounts = loadAccounts(), secret, ttlSeconds, publicUrl, now = () => Date.now() }) {
  // Rounded down because token.verify accepts only a whole-number exp.
  const nowSeconds = () => Math.floor(now() / 1000);
  const pictureUrl = (id) => `${publicUrl}/${id}/picture?type=large`;

  function describe(account, fields) {
    const out = {};
    for (const f of fields) {
      // Both name fields carry the first name, and any "picture." variant gets the same
      // large-picture address.
      if (f === 'id') out.id = account.id;
      else if (f === 'first_name' || f === 'name') out[f] = account.first_name;
      else if (f === 'picture' || f.startsWith('picture.')) out.picture = { data: { url: pictureUrl(account.id) } };
    }
    return out;
  }

  async function handle(req, res) {
    // The base only lets URL parse a bare path; its host is not used. Empty segments are dropped,
    // so "/me/friends/" gives ['me', 'friends'].
    const url = new URL(req.url, 'http://localhost');
    const parts = url.pathname.split('/').filter(Boolean);

    if (req.method === 'GET' && url.pathname === '/accounts') {
      return sendJson(res, 200, [...accounts.values()].map((a) => ({ id: a.id, first_name: a.first_name })));
    }
    if (req.method === 'POST' && url.pathname === '/login') {
      let id;
      try {
        // A body of null throws on .id and so also ends in the 400, while a body without a text id
        // goes on to the 404 below.
        id = JSON.parse(await readBody(req)).id;
      } catch {
        return sendJson(res, 400, { error: 'expected a JSON body {"id":"..."}' });
      }
      const account = typeof id === 'string' ? accounts.get(id) : undefined;
      if (!account) return sendJson(res, 404, { error: 'unknown account' });
      // With the clock at 1000 and a lifetime of 3600 the token carries exp 4600 and is accepted
      // up to 4599, since verify refuses exp <= now.
      const accessToken = token.sign(secret, account.id, nowSeconds() + ttlSeconds);
      return sendJson(res, 200, { access_token: accessToken, expires_in: ttlSeconds, user_id: account.id });
    }
    if (req.method === 'GET' && parts.length === 2 && parts[1] === 'picture') {
      // This route asks for no token. It comes before the "me" route, so "/me/picture" is looked
      // up as an account id.
      if (!accounts.has(parts[0])) {
        return sendJson(res, 404, { error: { message: 'unknown account', type: 'GraphMethodException' } });
      }
      const png = avatarPng(parts[0]);
      res.writeHead(200, { 'Content-Type': 'image/png', 'Content-Length': png.length, 'Cache-Control': 'max-age=3600' });
      return res.end(png);
    }
    if (req.method === 'GET' && parts[0] === 'me' && parts.length <= 2) {
      const claims = token.verify(secret, bearer(req, url), nowSeconds());
      if (!claims) return oauthError(res, 'Invalid OAuth access token.');
      // A valid signature does not prove the account is still listed: a token can outlive its
      // entry when the service restarts with another accounts file.
      const me = accounts.get(claims.sub);
      if (!me) return oauthError(res, 'The account of this token no longer exists.');
      if (parts.length === 1) return sendJson(res, 200, describe(me, requestedFields(url, ['id', 'first_name'])));
      if (parts[1] === 'friends') {
        const limit = Number(url.searchParams.get('limit') ?? MAX_FRIENDS_PAGE);
        // A limit of 10 gives 10 and 9000 is cut to 5000; 0, -3, 2.5, "abc" and an empty value all
        // fall back to 5000.
        const size = Number.isInteger(limit) && limit > 0 ? Math.min(limit, MAX_FRIENDS_PAGE) : MAX_FRIENDS_PAGE;
        const fields = requestedFields(url, ['id']);
        // The lookup relies on every friend id being in the map, which loadAccounts ensures by
        // refusing one-sided friendships; a map passed in by a caller must keep that rule.
        const data = me.friends.slice(0, size).map((f) => describe(accounts.get(f), fields));
        return sendJson(res, 200, { data });
      }
    }
    return sendJson(res, 404, { error: { message: 'Unknown path.', type: 'GraphMethodException' } });
  }

  return http.createServer((req, res) => {
    // handle is async, so whatever it throws arrives here as a rejection, which would otherwise go
    // unhandled. Once headers are out, no second answer can be started.
    handle(req, res).catch(() => {
      if (!res.headersSent) sendJson(res, 500, { error: { message: 'Internal error.', type: 'GraphMethodException' } });
    });
  });
}

if (require.main === module) {
  // The secret and the lifetime are read before listening, so a missing or malformed setting stops
  // the process before it opens the port.
  const server = createIdentityServer({
    secret: config.socialSecret(),
    ttlSeconds: config.tokenTtlSeconds(),
    publicUrl: config.identityUrl(),
  });
  server.listen(config.ports.identity, config.host, () => {
    console.log(`identity service ${process.pid} on ${config.identityUrl()}`);
  });
  const stop = () => server.close(() => process.exit(0));
  process.on('SIGTERM', stop);
  process.on('SIGINT', stop);
}

module.exports = { createIdentityServer };
