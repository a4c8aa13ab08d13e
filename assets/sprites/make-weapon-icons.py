#!/usr/bin/env python3
"""Draws the weapons' icons for the HUD's held-item slot, named by the icon keys of the weapon catalogue."""
from icon_shapes import box, circle, minus, png, polygon, segment, union

grip = polygon((30, 30), (39, 30), (35, 50), (26, 50))
png("icon_weapon_pistol", union(box(10, 20, 50, 30), grip, minus(circle(40, 33, 6), circle(40, 33, 3.5))))
png("icon_weapon_revolver", union(box(30, 22, 58, 27), circle(30, 26, 8), polygon((20, 26), (30, 26), (28, 48), (18, 46))))
stock = polygon((4, 26), (16, 24), (16, 34), (4, 40))
png("icon_weapon_assault_rifle", union(stock, box(16, 24, 50, 33), box(50, 26, 62, 29), polygon((34, 33), (41, 33), (44, 48), (37, 48)),
                                       polygon((24, 33), (30, 33), (28, 42), (22, 42))))
png("icon_weapon_hunting_rifle", union(stock, box(16, 27, 62, 31), box(24, 19, 42, 24), box(30, 24, 34, 27), polygon((22, 31), (28, 31), (26, 40), (20, 40))))
png("icon_weapon_pump_shotgun", union(stock, box(16, 24, 62, 30), box(38, 30, 54, 35), polygon((20, 30), (26, 30), (24, 40), (18, 40))))
png("icon_weapon_double_barrel", union(stock, box(16, 22, 62, 26), box(16, 28, 62, 32), box(16, 24, 30, 34)))
png("icon_weapon_bat", segment(10, 54, 54, 10, 2.5, 6.5))
png("icon_weapon_crowbar", union(segment(12, 54, 48, 12, 2.5), segment(48, 12, 56, 14, 2.5), segment(12, 54, 8, 50, 2.5)))
png("icon_weapon_fire_axe", union(segment(14, 56, 44, 10, 2.5), polygon((38, 8), (54, 14), (56, 30), (44, 22))))
png("icon_weapon_machete", union(segment(12, 54, 22, 44, 3.5), segment(22, 44, 54, 10, 3, 7), box(18, 40, 26, 48)))
