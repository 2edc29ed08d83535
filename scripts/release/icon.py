#!/usr/bin/env python3
"""Packs the painted icon PNGs into one Windows .ico (PNG-compressed entries, 16 to 256 pixels)."""
import os, struct, sys

folder, target = sys.argv[1], sys.argv[2]
sizes = [16, 24, 32, 48, 64, 128, 256]
pictures = [open(os.path.join(folder, f"pellora-{s}.png"), "rb").read() for s in sizes]
offset = 6 + 16 * len(sizes)
with open(target, "wb") as f:
    f.write(struct.pack("<HHH", 0, 1, len(sizes)))
    for size, picture in zip(sizes, pictures):
        # 0 stands for 256 in an icon directory's one-byte width and height.
        f.write(struct.pack("<BBBBHHII", size % 256, size % 256, 0, 0, 1, 32, len(picture), offset))
        offset += len(picture)
    for picture in pictures:
        f.write(picture)
