'use strict';
// Generated avatars: a face on a coloured disc, its colour and expression picked from the account
// id, so each friend looks the same every time and different from the others.
const crypto = require('node:crypto');
const { encodePng } = require('./png');

const SIZE = 200;

function hslToRgb(h, s, l) {
  const k = (n) => (n + h / 30) % 12;
  const a = s * Math.min(l, 1 - l);
  const f = (n) => l - a * Math.max(-1, Math.min(k(n) - 3, Math.min(9 - k(n), 1)));
  return [f(0), f(8), f(4)].map((v) => Math.round(v * 255));
}

function avatarPng(accountId) {
  const seed = crypto.createHash('sha256').update(String(accountId)).digest();
  const skin = hslToRgb((seed[0] / 255) * 360, 0.55, 0.6);
  const smile = 0.1 + (seed[1] / 255) * 0.2; // the smaller, the wider the smile
  const eyeGap = 26 + (seed[2] % 12);
  const px = Buffer.alloc(SIZE * SIZE * 4);
  const c = SIZE / 2;
  const put = (i, [r, g, b], a = 255) => {
    px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = a;
  };
  for (let y = 0; y < SIZE; y++) {
    for (let x = 0; x < SIZE; x++) {
      const i = (y * SIZE + x) * 4;
      const dx = x - c;
      const dy = y - c;
      const r = Math.hypot(dx, dy);
      if (r > c - 2) { put(i, [0, 0, 0], 0); continue; }
      let colour = r > c - 8 ? skin.map((v) => Math.round(v * 0.7)) : skin;
      for (const ex of [-eyeGap, eyeGap]) {
        const er = Math.hypot(dx - ex, dy + 22);
        if (er < 16) colour = [255, 255, 255];
        if (er < 7) colour = [30, 30, 40];
      }
      const mouth = Math.hypot(dx, dy - 5);
      const angle = Math.atan2(dy - 5, dx);
      if (mouth > 44 && mouth < 52 && angle > Math.PI * smile && angle < Math.PI * (1 - smile)) {
        colour = [60, 20, 30];
      }
      put(i, colour);
    }
  }
  return encodePng(SIZE, SIZE, px);
}

module.exports = { avatarPng, AVATAR_SIZE: SIZE };
