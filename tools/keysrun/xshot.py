#!/usr/bin/env python3
"""Writes an X window (the root unless a window id is given) to a PNG, no imaging library needed: xshot.py out.png [window-id]"""
import ctypes, struct, sys, zlib

x11 = ctypes.cdll.LoadLibrary("libX11.so.6")
x11.XOpenDisplay.restype = ctypes.c_void_p
x11.XDefaultRootWindow.restype = ctypes.c_ulong
x11.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
x11.XGetImage.restype = ctypes.c_void_p
x11.XGetImage.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_int, ctypes.c_uint, ctypes.c_uint, ctypes.c_ulong, ctypes.c_int]
x11.XGetPixel.restype = ctypes.c_ulong
x11.XGetPixel.argtypes = [ctypes.c_void_p, ctypes.c_int, ctypes.c_int]


class Attrs(ctypes.Structure):
    _fields_ = [("x", ctypes.c_int), ("y", ctypes.c_int), ("width", ctypes.c_int), ("height", ctypes.c_int)] + [("pad", ctypes.c_byte * 256)]


class XImage(ctypes.Structure):
    _fields_ = [("width", ctypes.c_int), ("height", ctypes.c_int), ("xoffset", ctypes.c_int), ("format", ctypes.c_int),
                ("data", ctypes.POINTER(ctypes.c_ubyte)), ("byte_order", ctypes.c_int), ("bitmap_unit", ctypes.c_int),
                ("bitmap_bit_order", ctypes.c_int), ("bitmap_pad", ctypes.c_int), ("depth", ctypes.c_int),
                ("bytes_per_line", ctypes.c_int), ("bits_per_pixel", ctypes.c_int)]


display = x11.XOpenDisplay(None)
root = int(sys.argv[2]) if len(sys.argv) > 2 else x11.XDefaultRootWindow(display)
attrs = Attrs()
x11.XGetWindowAttributes(ctypes.c_void_p(display), ctypes.c_ulong(root), ctypes.byref(attrs))
w, h = attrs.width, attrs.height
image = x11.XGetImage(display, root, 0, 0, w, h, 0xFFFFFFFF, 2)
xi = ctypes.cast(image, ctypes.POINTER(XImage)).contents
raw = ctypes.string_at(xi.data, xi.bytes_per_line * h)
rows = bytearray()
for y in range(h):
    rows.append(0)
    line = raw[y * xi.bytes_per_line: y * xi.bytes_per_line + w * 4]
    # 32-bit BGRX little-endian to RGB
    px = bytearray(w * 3)
    px[0::3] = line[2::4]
    px[1::3] = line[1::4]
    px[2::3] = line[0::4]
    rows += px


def chunk(kind, data):
    return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)


with open(sys.argv[1], "wb") as f:
    f.write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", w, h, 8, 2, 0, 0, 0))
            + chunk(b"IDAT", zlib.compress(bytes(rows), 6)) + chunk(b"IEND", b""))
