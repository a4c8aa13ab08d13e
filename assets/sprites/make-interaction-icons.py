#!/usr/bin/env python3
"""Draws the interaction icons of the interact button."""
from icon_shapes import box, circle, minus, png, triangle, union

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
