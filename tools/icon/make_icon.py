#!/usr/bin/env python3
"""Paints the application icon: the player's blue-rimmed hole in a street, a little car tipping in.

Writes src/Pitmaw.Desktop/assets/icon.png (the window icon), src/Pitmaw.Desktop/pitmaw.ico (the Windows
executable's icon, PNG images at the usual sizes) and the Linux desktop's icon theme sizes under
src/Pitmaw.Desktop/packaging/linux/icons/hicolor/<n>x<n>/apps/pitmaw.png. Standard library only, so it runs anywhere Python does.
Run from the repository root: python3 tools/icon/make_icon.py
"""
import math
import os
import struct
import zlib

SIZES = [16, 24, 32, 48, 64, 128, 256]
SAMPLES = 4  # per axis, for smooth edges

GRASS = (92, 178, 92)
ROAD = (78, 84, 98)
LINE = (238, 238, 238)
RIM = (40, 140, 255)
RIM_DARK = (24, 92, 190)
HOLE = (12, 14, 22)
CAR_BODY = (245, 245, 245)
CAR_ROOF = (226, 52, 52)


def inside_rounded_square(x, y, r):
    # x, y in [0,1]; corner radius r
    cx = min(max(x, r), 1 - r)
    cy = min(max(y, r), 1 - r)
    return (x - cx) ** 2 + (y - cy) ** 2 <= r * r


def rotated(x, y, cx, cy, angle):
    c, s = math.cos(angle), math.sin(angle)
    dx, dy = x - cx, y - cy
    return c * dx + s * dy, -s * dx + c * dy


def colour_at(x, y):
    """The icon's colour at (x, y) in [0,1]², or None outside it."""
    if not inside_rounded_square(x, y, 0.2):
        return None
    colour = GRASS
    if 0.22 <= x <= 0.78:
        colour = ROAD
        if abs(x - 0.5) < 0.018 and (y * 5) % 1 < 0.55:
            colour = LINE
    # The hole: an ellipse seen from above at a slant, a thick rim with a darker lower lip.
    hx, hy = (x - 0.5) / 0.34, (y - 0.60) / 0.25
    d = math.hypot(hx, hy)
    if d <= 1.0:
        colour = RIM if hy < 0.15 else RIM_DARK
    if d <= 0.78:
        colour = HOLE
    # A car half over the rim, tilted as it tips in.
    cx, cy = rotated(x, y, 0.40, 0.46, 0.45)
    if abs(cx) <= 0.15 and abs(cy) <= 0.09 and (d > 0.78 or cx < -0.02):
        colour = CAR_BODY
        if abs(cx + 0.01) <= 0.065 and abs(cy) <= 0.06:
            colour = CAR_ROOF
    return colour


def paint(size):
    rows = []
    n = SAMPLES
    for py in range(size):
        row = bytearray([0])  # PNG filter type: none
        for px in range(size):
            r = g = b = a = 0
            for sy in range(n):
                for sx in range(n):
                    c = colour_at((px + (sx + 0.5) / n) / size, (py + (sy + 0.5) / n) / size)
                    if c is not None:
                        r += c[0]; g += c[1]; b += c[2]; a += 1
            if a:
                row += bytes((r // a, g // a, b // a, 255 * a // (n * n)))
            else:
                row += bytes(4)
        rows.append(bytes(row))
    return png(size, b"".join(rows))


def png(size, raw):
    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)
    header = struct.pack(">IIBBBBB", size, size, 8, 6, 0, 0, 0)
    return b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b"")


def ico(images):
    # ICONDIR, then one ICONDIRENTRY per image, then the PNG data (Windows Vista and later read PNG entries).
    out = struct.pack("<HHH", 0, 1, len(images))
    offset = 6 + 16 * len(images)
    data = b""
    for size, image in images:
        dim = 0 if size >= 256 else size
        out += struct.pack("<BBBBHHII", dim, dim, 0, 0, 1, 32, len(image), offset + len(data))
        data += image
    return out + data


def main():
    images = [(s, paint(s)) for s in SIZES]
    with open("src/Pitmaw.Desktop/assets/icon.png", "wb") as f:
        f.write(dict(images)[256])
    with open("src/Pitmaw.Desktop/pitmaw.ico", "wb") as f:
        f.write(ico(images))
    for size, image in images:
        folder = f"src/Pitmaw.Desktop/packaging/linux/icons/hicolor/{size}x{size}/apps"
        os.makedirs(folder, exist_ok=True)
        with open(f"{folder}/pitmaw.png", "wb") as f:
            f.write(image)


if __name__ == "__main__":
    main()
