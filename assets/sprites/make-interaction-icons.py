#!/usr/bin/env python3
"""Draws the interaction icons of the interact button as white shapes on transparency, 64 by 64 pixels."""
import math
import struct
import zlib

SIZE = 64


def png(name, inside):
    rows = []
    for y in range(SIZE):
        row = bytearray([0])
        for x in range(SIZE):
            # four samples per pixel smooth the edges
            cover = sum(inside(x + dx, y + dy) for dx in (0.25, 0.75) for dy in (0.25, 0.75)) / 4
            row += bytes([255, 255, 255, round(255 * cover)])
        rows.append(bytes(row))
    raw = b"".join(rows)

    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)

    with open(name + ".png", "wb") as out:
        out.write(b"\x89PNG\r\n\x1a\n")
        out.write(chunk(b"IHDR", struct.pack(">IIBBBBB", SIZE, SIZE, 8, 6, 0, 0, 0)))
        out.write(chunk(b"IDAT", zlib.compress(raw, 9)))
        out.write(chunk(b"IEND", b""))


def circle(cx, cy, r):
    return lambda x, y: (x - cx) ** 2 + (y - cy) ** 2 <= r * r


def box(x0, y0, x1, y1):
    return lambda x, y: x0 <= x <= x1 and y0 <= y <= y1


def triangle(a, b, c):
    def side(p, q, x, y):
        return (q[0] - p[0]) * (y - p[1]) - (q[1] - p[1]) * (x - p[0])

    def inside(x, y):
        s = (side(a, b, x, y), side(b, c, x, y), side(c, a, x, y))
        return all(v >= 0 for v in s) or all(v <= 0 for v in s)
    return inside


def union(*shapes):
    return lambda x, y: any(s(x, y) for s in shapes)


def minus(shape, hole):
    return lambda x, y: shape(x, y) and not hole(x, y)


# a hand's grab: an arrow down into an open box
png("InteractPickUp", union(box(28, 6, 36, 30), triangle((18, 28), (46, 28), (32, 42)),
                            minus(box(10, 40, 54, 58), box(16, 40, 48, 52))))
# a flame over two crossed logs
flame = union(circle(32, 34, 12), triangle((20, 32), (44, 32), (32, 4)))
png("InteractCampfire", union(minus(flame, union(circle(32, 38, 5), triangle((28, 38), (36, 38), (32, 24)))),
                              lambda x, y: abs((y - 52) - 0.3 * (x - 32)) < 3.5 and 10 < x < 54,
                              lambda x, y: abs((y - 52) + 0.3 * (x - 32)) < 3.5 and 10 < x < 54))
# a speech bubble with three dots
bubble = union(lambda x, y: ((x - 32) / 26) ** 2 + ((y - 28) / 19) ** 2 <= 1, triangle((16, 38), (28, 44), (12, 58)))
png("InteractTalk", minus(bubble, union(circle(21, 28, 4), circle(32, 28, 4), circle(43, 28, 4))))
# a car seen from the side
png("InteractGetIn", union(box(6, 32, 58, 46), triangle((16, 32), (24, 18), (24, 32)), box(24, 18, 42, 32),
                           triangle((42, 18), (42, 32), (50, 32)), minus(circle(18, 48, 7), circle(18, 48, 3)),
                           minus(circle(46, 48, 7), circle(46, 48, 3))))
