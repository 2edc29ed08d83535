'use strict';
// Access tokens of the identity service: base64url(JSON {sub, exp}) "." base64url(HMAC-SHA256).
const crypto = require('node:crypto');

function mac(secret, body) {
  return crypto.createHmac('sha256', secret).update(body).digest('base64url');
}

function sign(secret, subject, expiresAtSeconds) {
  const body = Buffer.from(JSON.stringify({ sub: subject, exp: expiresAtSeconds })).toString('base64url');
  return `${body}.${mac(secret, body)}`;
}

// Returns {sub, exp} for a well-formed token with a good signature that has not expired, else null.
function verify(secret, token, nowSeconds = Math.floor(Date.now() / 1000)) {
  if (typeof token !== 'string') return null;
  const parts = token.split('.');
  if (parts.length !== 2 || parts[0] === '' || parts[1] === '') return null;
  const expected = Buffer.from(mac(secret, parts[0]));
  const given = Buffer.from(parts[1]);
  if (expected.length !== given.length || !crypto.timingSafeEqual(expected, given)) return null;
  let claims;
  try {
    claims = JSON.parse(Buffer.from(parts[0], 'base64url').toString('utf8'));
  } catch {
    return null;
  }
  if (claims === null || typeof claims !== 'object') return null;
  if (typeof claims.sub !== 'string' || !Number.isInteger(claims.exp)) return null;
  if (claims.exp <= nowSeconds) return null;
  return { sub: claims.sub, exp: claims.exp };
}

module.exports = { sign, verify };
