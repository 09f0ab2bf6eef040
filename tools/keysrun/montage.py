#!/usr/bin/env python3
"""Lays screenshots (as xshot.py writes them) side by side at half size: montage.py out.png a.png b.png …"""
import struct, sys, zlib


def read(path):
    data = open(path, "rb").read()
    pos, idat, w, h = 8, b"", 0, 0
    while pos < len(data):
        n = struct.unpack(">I", data[pos:pos + 4])[0]
        kind, body = data[pos + 4:pos + 8], data[pos + 8:pos + 8 + n]
        pos += 12 + n
        if kind == b"IHDR":
            w, h = struct.unpack(">II", body[:8])
        elif kind == b"IDAT":
            idat += body
    raw = zlib.decompress(idat)
    stride = w * 3 + 1
    return w, h, [raw[y * stride + 1:(y + 1) * stride] for y in range(h)]


def chunk(kind, body):
    return struct.pack(">I", len(body)) + kind + body + struct.pack(">I", zlib.crc32(kind + body) & 0xFFFFFFFF)


images = [read(p) for p in sys.argv[2:]]
half = [(w // 2, h // 2, [bytes(b for x in range(w // 2) for b in rows[2 * y][6 * x:6 * x + 3]) for y in range(h // 2)]) for w, h, rows in images]
height = max(h for _, h, _ in half)
out = bytearray()
for y in range(height):
    out.append(0)
    for w, h, rows in half:
        out += rows[y] if y < h else bytes(w * 3)
        out += bytes([20, 20, 20]) * 4
width = sum(w + 4 for w, _, _ in half)
with open(sys.argv[1], "wb") as f:
    f.write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 2, 0, 0, 0))
            + chunk(b"IDAT", zlib.compress(bytes(out), 6)) + chunk(b"IEND", b""))
