#!/usr/bin/env python3
"""Draws the word pictures that no picture set has, in the flat bright look of the others.

    python3 tools/pictures/draw.py

Writes one 128 x 128 SVG per word into src/Quendle.Art/content/pictures/. A few birds come
from one bird drawing with each species' colours and shape, the others are drawn each in the
pose and place it is known by; people are one person with the clothes and tools of their trade.
"""

import math
import os

HERE = os.path.dirname(os.path.abspath(__file__))
OUT = os.path.join(HERE, "..", "..", "src", "Quendle.Art", "content", "pictures")

SKIN = "#F6C28B"
SKIN_DARK = "#E0A66B"
HAIR = "#5D4037"


def svg(*parts, view="0 0 128 128"):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="{view}">'
            + "".join(parts) + "</svg>\n")


def ellipse(cx, cy, rx, ry, fill, extra=""):
    return f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="{fill}" {extra}/>'


def circle(cx, cy, r, fill, extra=""):
    return f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="{fill}" {extra}/>'


def rect(x, y, w, h, fill, rx=0, extra=""):
    return f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{rx}" fill="{fill}" {extra}/>'


def path(d, fill, extra=""):
    return f'<path d="{d}" fill="{fill}" {extra}/>'


def line(d, stroke, width, extra=""):
    return f'<path d="{d}" fill="none" stroke="{stroke}" stroke-width="{width}" stroke-linecap="round" stroke-linejoin="round" {extra}/>'


# ---------------------------------------------------------------- birds

def bird(body, belly, head, wing, beak, tail=22, crest=False, face=None, wing_bar=None,
         speckles=None, tips=None, beak_spot=None, plump=1.0, legs="#E08A3C", cap=None,
         leg=15, neck=0, beak_len=15, beak_h=9, ground=False, shift=0, view="0 0 128 128", big_beak=False, pouch=None):
    """A bird facing right on a branch, or on the ground when its legs are long."""
    lift = leg - 15
    parts = []
    if ground:
        parts.append(ellipse(64, 104, 46, 6, "#8BC34A"))
    else:
        parts.append(rect(14, 98, 100, 8, "#8D6E63", 4))
    parts.append(line(f"M58 {84 - lift} L56 99 M68 {84 - lift} L70 99", legs, 3.5))
    up = [f'<g transform="translate({shift} {-lift})">']
    # Tail, long or short, down to the left.
    up.append(path(f"M44 66 L{40 - tail} {78 + tail * 0.45} L{44 - tail * 0.6} {86 + tail * 0.4} L52 76 Z", wing))
    if tips:
        up.append(path(f"M{40 - tail} {78 + tail * 0.45} L{44 - tail * 0.6} {86 + tail * 0.4} L{46 - tail * 0.5} {80 + tail * 0.3} Z", tips))
    # Body and belly.
    rx, ry = 30 * plump, 22 * plump
    up.append(ellipse(62, 68, rx, ry, body, 'transform="rotate(-12 62 68)"'))
    up.append(ellipse(70, 76, rx * 0.7, ry * 0.62, belly, 'transform="rotate(-12 70 76)"'))
    if speckles:
        for x, y in [(52, 60), (60, 56), (68, 62), (56, 70), (64, 72), (74, 68), (48, 66), (70, 54)]:
            up.append(circle(x, y, 1.8, speckles))
    # Wing.
    up.append(ellipse(56, 66, 22, 12, wing, 'transform="rotate(-22 56 66)"'))
    if wing_bar:
        up.append(ellipse(56, 66, 16, 4, wing_bar, 'transform="rotate(-22 56 66)"'))
    if tips:
        up.append(path("M36 74 Q42 80 50 78 L44 72 Z", tips))
    # Neck and head.
    hy = 44 - neck
    if neck:
        up.append(path(f"M74 60 L80 {hy} L92 {hy} L88 62 Z", head))
    up.append(circle(86, hy, 15, head))
    if cap:
        up.append(path(f"M72 {hy - 4} Q84 {hy - 18} 100 {hy - 6} Q88 {hy - 10} 72 {hy} Z", cap))
    if crest:
        up.append(path(f"M80 {hy - 13} L78 {hy - 26} L86 {hy - 16} L90 {hy - 27} L92 {hy - 13} Z", head))
    if face:
        up.append(ellipse(92, hy + 2, 8, 7, face))
    # Beak and eye.
    top = hy - 3 - (beak_h - 9) / 2
    if big_beak:
        # A deep curved beak, coloured along its top, as a toucan has.
        up.append(path(f"M94 {hy - 12} Q{100 + beak_len} {hy - 16} {99 + beak_len} {hy + 6} Q{98 + beak_len * 0.6} {hy + 2} 94 {hy + 12} Z", beak))
        up.append(path(f"M{99 + beak_len * 0.78} {hy - 8} Q{100 + beak_len} {hy - 8} {99 + beak_len} {hy + 6} Q{97 + beak_len * 0.85} {hy + 2} {99 + beak_len * 0.78} {hy - 8} Z", "#212121"))
        up.append(path(f"M94 {hy - 12} Q{100 + beak_len * 0.6} {hy - 15} {99 + beak_len * 0.8} {hy - 9} Q{96 + beak_len * 0.5} {hy - 6} 94 {hy - 4} Z", "#FFEB3B"))
    else:
        up.append(path(f"M98 {top} L{99 + beak_len} {hy + 2} L98 {top + beak_h} Z", beak))
    if pouch:
        up.append(path(f"M96 {hy + 4} L{96 + beak_len * 0.9} {hy + 4} Q{90 + beak_len * 0.6} {hy + 26} 94 {hy + 18} Z", pouch))
    if beak_spot:
        up.append(circle(108, hy + 3, 1.8, beak_spot))
    up.append(circle(90, hy - 3, 3.2, "#1B1B1B"))
    up.append(circle(91, hy - 4, 1.1, "#FFFFFF"))
    up.append("</g>")
    return svg(*parts, *up, view=view)


BIRDS = {
    "magpie": dict(body="#111111", belly="#FFFFFF", head="#111111", wing="#1A237E", beak="#212121",
                   wing_bar="#FFFFFF", tail=40, plump=0.92),
    "toucan": dict(body="#212121", belly="#FFFFFF", head="#212121", wing="#1A1A1A", beak="#FF9800",
                   face="#FFEB3B", beak_len=40, tail=18, shift=-20, legs="#42A5F5", big_beak=True),
}


# Each of these birds is drawn where a child meets it and in the pose it is known by, so no two
# share an outline: the pigeon walking on a pavement, the ostrich on its strong bare legs, the sparrow on a fence, the gull gliding over the sea, the pelican on a post with its pouch, the
# partridge round in the grass, the starling speckled on a wire, the skylark singing over a
# field, the goldfinch on a thistle, the vulture hunched on a dead branch, the canary in its
# cage, the stork flying with a bundle and the heron wading among reeds.

def eye(x, y, r=3.0):
    return circle(x, y, r, "#1B1B1B") + circle(x + r * 0.35, y - r * 0.35, r * 0.35, "#FFFFFF")


def seagull():
    waves = "".join(line(f"M{x} 112 q6 -5 12 0 q6 5 12 0", "#FFFFFF", 2.5) for x in (6, 46, 86))
    return svg(
        rect(0, 100, 128, 28, "#29B6F6"), waves,
        # The far wing, then the body, then the near wing spread in a gull's bent M.
        path("M58 58 Q44 34 18 26 Q34 44 44 62 Z", "#78909C"),
        path("M18 26 L28 40 L32 33 Z", "#263238"),
        ellipse(62, 62, 32, 14, "#FFFFFF", 'transform="rotate(-6 62 62)"'),
        path("M34 60 L14 56 L18 66 L34 66 Z", "#ECEFF1"), path("M14 56 L18 66 L20 60 Z", "#263238"),
        circle(92, 53, 12, "#FFFFFF"),
        path("M101 51 L120 55 L101 59 Z", "#FBC02D"), circle(111, 57, 2, "#E53935"),
        eye(96, 49, 2.6),
        path("M66 60 Q84 40 118 30 Q104 50 82 66 Z", "#90A4AE"),
        path("M118 30 L104 46 L100 40 Z", "#263238"),
    )


def pelican():
    return svg(
        rect(0, 104, 128, 24, "#29B6F6"), line("M8 116 q6 -5 12 0 q6 5 12 0 M84 118 q6 -5 12 0 q6 5 12 0", "#FFFFFF", 2.5),
        rect(28, 86, 22, 42, "#8D6E63", 3), ellipse(39, 86, 11, 4, "#A1887F"),
        path("M18 70 L4 82 L22 80 Z", "#ECEFF1"),
        ellipse(40, 64, 28, 22, "#FFFFFF"),
        ellipse(34, 62, 22, 13, "#CFD8DC", 'transform="rotate(-18 34 62)"'),
        path("M14 66 Q22 72 36 70 L26 62 Z", "#455A64"),
        path("M54 52 Q56 30 64 24 L74 26 Q66 38 66 56 Z", "#FFFFFF"),
        circle(70, 24, 11, "#FFFFFF"), path("M62 16 Q66 8 74 12 Q68 14 66 18 Z", "#FFF59D"),
        # The long beak and the pouch hanging under it, round with a fish.
        path("M76 20 L126 36 L124 40 L78 30 Z", "#FFA726"),
        path("M78 30 L124 40 Q112 70 90 62 Q78 54 78 30 Z", "#FFCC80"),
        path("M92 48 L104 44 L104 52 Z M104 48 L110 44 L110 52 Z", "#64B5F6", 'opacity="0.8"'),
        eye(72, 21, 2.6),
        line("M36 84 L34 90 M44 84 L46 90", "#FFA726", 3.5),
    )


def partridge():
    grass = "".join(path(f"M{x} 112 L{x + 4} 96 L{x + 8} 112 Z", "#7CB342") for x in range(2, 124, 11))
    bars = "".join(path(f"M{x} 62 Q{x - 4} 74 {x} 86 L{x + 4} 86 Q{x} 74 {x + 4} 62 Z", "#A0522D")
                   for x in (50, 60, 70))
    return svg(
        ellipse(64, 108, 60, 8, "#8BC34A"),
        path("M28 60 L10 54 L14 68 L30 72 Z", "#8D6E63"),
        ellipse(60, 72, 36, 30, "#A8A8A8"),
        ellipse(46, 62, 24, 16, "#8D6E63", 'transform="rotate(-10 46 62)"'),
        line("M34 58 L44 56 M36 66 L48 64 M40 72 L52 70", "#5D4037", 2),
        bars, ellipse(74, 84, 18, 12, "#C9B8A8"),
        circle(90, 46, 15, "#9E9E9E"),
        ellipse(96, 50, 10, 10, "#F08A4B"), path("M84 36 Q92 30 102 38 Q92 36 86 40 Z", "#757575"),
        path("M104 48 L112 51 L104 55 Z", "#616161"),
        eye(96, 45, 2.6),
        line("M56 100 L54 108 M68 100 L70 108", "#9E9E9E", 3),
        grass,
    )


def starling():
    dots = [(40, 62), (48, 56), (56, 64), (46, 72), (60, 54), (66, 66), (54, 76), (72, 58), (64, 78),
            (76, 70), (80, 60), (70, 50), (84, 52), (58, 46), (36, 70), (78, 80), (86, 68), (92, 44)]
    speckles = "".join(path(f"M{x} {y - 2.4} L{x + 1.2} {y} L{x} {y + 2.4} L{x - 1.2} {y} Z", "#FFFFFF") for x, y in dots)
    return svg(
        line("M0 96 Q64 104 128 96", "#546E7A", 2.5),
        path("M30 66 L8 84 L16 90 L38 76 Z", "#2B2D42"),
        ellipse(60, 66, 30, 20, "#2B2D42", 'transform="rotate(-14 60 66)"'),
        ellipse(52, 60, 18, 9, "#6A3D8F", 'opacity="0.75" transform="rotate(-14 52 60)"'),
        ellipse(62, 74, 16, 8, "#2E7D5B", 'opacity="0.8"'),
        ellipse(48, 66, 20, 10, "#37334F", 'transform="rotate(-24 48 66)"'),
        circle(88, 46, 13, "#2B2D42"), ellipse(86, 44, 8, 6, "#5E3B78", 'opacity="0.7"'),
        path("M98 42 L124 47 L98 51 Z", "#FDD835"),
        speckles, eye(91, 42, 2.6),
        line("M56 84 L54 98 M66 84 L68 98", "#E57373", 3),
    )


def skylark():
    notes = (line("M96 14 L96 2 L108 0 L108 12", "#5D4037", 2.2) + circle(93, 14, 3.5, "#5D4037")
             + circle(105, 12, 3.5, "#5D4037") + line("M118 28 L118 18", "#5D4037", 2.2) + circle(115, 28, 3.5, "#5D4037"))
    wheat = "".join(line(f"M{x} 128 Q{x + 2} 112 {x} 98", "#C9A227", 2) + ellipse(x, 96, 2.5, 6, "#E0B84A")
                    for x in (6, 16, 104, 114, 122))
    streaks = "".join(line(f"M{x} {y} l2 5", "#5D4037", 1.8)
                      for x, y in [(58, 72), (66, 76), (74, 72), (62, 84), (70, 86), (78, 80), (54, 80)])
    return svg(
        path("M20 128 Q64 96 108 128 Z", "#8D6E63"), wheat,
        path("M34 78 L12 86 L16 94 L40 86 Z", "#6D4C41"),
        ellipse(62, 80, 28, 18, "#B08D6B", 'transform="rotate(-20 62 80)"'),
        ellipse(68, 84, 18, 11, "#F1E4CF", 'transform="rotate(-20 68 84)"'), streaks,
        ellipse(54, 76, 20, 10, "#8D6E63", 'transform="rotate(-30 54 76)"'),
        line("M42 78 L56 72 M44 84 L58 78", "#5D4037", 2),
        circle(84, 56, 12, "#B08D6B"),
        path("M76 48 L72 28 L82 44 L84 30 L88 46 Z", "#8D6E63"),
        line("M80 50 L90 48 M80 56 L88 56", "#6D4C41", 1.6),
        # The beak open in song.
        path("M94 52 L106 44 L96 56 Z", "#6D4C41"), path("M95 57 L106 60 L94 60 Z", "#6D4C41"),
        eye(87, 52, 2.4),
        line("M62 96 L60 108 M70 96 L72 108", "#C8A27A", 2.5),
        notes,
    )


def goldfinch():
    return svg(
        # The thistle it feeds on.
        line("M92 128 Q96 104 90 78", "#558B2F", 4), path("M92 110 L110 100 L96 112 Z M90 96 L74 88 L88 98 Z", "#7CB342"),
        path("M80 80 Q90 60 104 80 Q92 90 80 80 Z", "#7CB342"),
        path("M80 74 L84 56 L88 72 L92 54 L96 72 L100 56 L104 74 Q92 80 80 74 Z", "#AB47BC"),
        path("M34 62 L10 74 L16 82 L40 72 Z", "#212121"), circle(16, 76, 2.5, "#FFFFFF"),
        ellipse(56, 58, 26, 18, "#D2B48C", 'transform="rotate(-14 56 58)"'),
        ellipse(62, 64, 16, 11, "#F5EBDD", 'transform="rotate(-14 62 64)"'),
        ellipse(48, 56, 20, 10, "#212121", 'transform="rotate(-20 48 56)"'),
        ellipse(48, 56, 16, 4, "#FFD600", 'transform="rotate(-20 48 56)"'),
        circle(36, 60, 2.2, "#FFFFFF"), circle(42, 62, 2.2, "#FFFFFF"),
        circle(80, 38, 13, "#FFFFFF"),
        path("M68 32 Q78 20 92 28 L88 34 Q78 30 70 38 Z", "#212121"),
        line("M70 40 Q72 48 80 50", "#212121", 3),
        ellipse(90, 40, 7, 7, "#E53935"),
        path("M94 36 L104 39 L94 43 Z", "#F5DEB3"),
        eye(85, 35, 2.4),
        line("M58 74 L62 80 M66 72 L70 78", "#D7A9A0", 2.5),
    )


def vulture():
    return svg(
        # A bare branch.
        path("M0 96 L128 86 L128 94 L0 104 Z", "#8D7B6A"), path("M96 88 L116 68 L120 72 L102 88 Z", "#8D7B6A"),
        # Hunched: the folded wings rise above the back, the bare neck bends forward and down.
        path("M26 98 Q12 52 44 34 Q70 24 84 44 Q92 70 78 96 Z", "#4E342E"),
        path("M30 96 Q22 60 46 42 Q62 36 70 46 Q56 56 52 96 Z", "#3E2723"),
        path("M24 96 L14 116 L34 110 L40 96 Z", "#3E2723"),
        ellipse(78, 42, 14, 10, "#F5F5F5"), circle(72, 40, 6, "#FFFFFF"), circle(84, 38, 6, "#FFFFFF"),
        path("M78 36 Q92 20 100 30 Q104 40 96 48 L88 44 Q92 36 86 34 Z", "#F48FB1"),
        circle(98, 34, 9, "#F8BBD0"),
        path("M104 30 L114 34 Q118 40 112 44 L110 38 L104 38 Z", "#9E9E9E"), path("M112 44 L114 40 L116 42 Z", "#424242"),
        eye(99, 31, 2.2),
        line("M58 96 L56 92 M70 94 L70 90", "#BDBDBD", 3),
    )


def canary():
    bars = "".join(line(f"M{x} {36 + abs(x - 64) * 0.45} L{x} 108", "#F9A825", 2.5) for x in range(26, 104, 13))
    return svg(
        ellipse(64, 122, 44, 4, "#000000", 'opacity="0.12"'),
        circle(64, 8, 6, "none", 'stroke="#F9A825" stroke-width="3"'),
        path("M22 58 Q22 14 64 14 Q106 14 106 58 Z", "#FFF8E1", 'opacity="0.5"'),
        # The little yellow bird on its swing.
        line("M50 40 L50 74 M78 40 L78 74", "#BCAAA4", 1.5), line("M46 74 L82 74", "#8D6E63", 3),
        path("M52 66 L38 80 L44 84 L56 72 Z", "#FDD835"),
        ellipse(64, 62, 15, 11, "#FFEB3B", 'transform="rotate(-14 64 62)"'),
        ellipse(60, 62, 10, 6, "#FDD835", 'transform="rotate(-24 60 62)"'),
        circle(76, 50, 8, "#FFEB3B"), path("M83 48 L90 51 L83 54 Z", "#FFB74D"), eye(78, 48, 1.8),
        line("M62 72 L62 74 M68 72 L68 74", "#E08A3C", 2),
        path("M22 58 Q22 14 64 14 Q106 14 106 58", "none", 'stroke="#F9A825" stroke-width="3"'),
        bars, rect(16, 104, 96, 12, "#F9A825", 4), rect(20, 100, 88, 6, "#FFCA28", 3),
    )


def stork():
    return svg(
        # Flying with the bundle of the story hanging from its beak.
        path("M54 48 Q40 20 14 14 Q30 36 40 52 Z", "#212121"),
        path("M56 48 Q44 28 26 22 Q38 38 44 52 Z", "#FFFFFF"),
        ellipse(60, 54, 28, 10, "#FFFFFF"),
        path("M34 52 L18 48 L22 58 Z", "#FFFFFF"),
        line("M34 58 L8 64 M36 60 L10 70", "#E53935", 2.5),
        path("M84 50 L96 44 L100 48 L88 56 Z", "#FFFFFF"), circle(99, 44, 6, "#FFFFFF"),
        path("M104 42 L126 50 L104 47 Z", "#E53935"),
        eye(100, 42, 1.8),
        path("M66 52 Q84 28 110 16 Q98 38 80 58 Z", "#FFFFFF"),
        path("M110 16 L100 32 L94 28 Z", "#212121"),
        line("M118 48 L118 70", "#8D6E63", 1.5),
        path("M104 70 Q118 64 132 70 Q130 96 118 98 Q106 96 104 70 Z", "#90CAF9"),
        path("M106 72 Q118 66 130 72 L128 76 Q118 70 108 76 Z", "#64B5F6"),
        circle(118, 84, 8, "#F6C28B"), circle(115, 83, 1.2, "#2B2B2B"), circle(121, 83, 1.2, "#2B2B2B"),
        line("M115 87 Q118 89 121 87", "#B5574B", 1.2),
        view="0 0 134 128")


def pigeon():
    """A town pigeon walking: plump and grey, a green and purple sheen on its neck, two dark wing bars."""
    return svg(
        rect(0, 104, 128, 24, "#B0BEC5"), line("M0 104 L128 104 M40 104 L32 128 M92 104 L100 128", "#90A4AE", 2),
        line("M58 90 L54 104 L48 104 M54 104 L58 104 M70 90 L72 104 L66 104 M72 104 L78 104", "#E57373", 3.5),
        path("M28 62 L6 70 L10 80 L32 76 Z", "#78909C"), path("M6 70 L10 80 L14 72 Z", "#37474F"),
        ellipse(62, 70, 34, 24, "#90A4AE", 'transform="rotate(-8 62 70)"'),
        ellipse(72, 78, 22, 13, "#B0BEC5"),
        ellipse(52, 66, 24, 13, "#B0BEC5", 'transform="rotate(-14 52 66)"'),
        line("M40 64 L58 58 M42 72 L60 66", "#37474F", 3.5),
        path("M80 58 Q80 40 90 34 L100 38 Q98 52 98 64 Q90 70 80 58 Z", "#78909C"),
        path("M82 56 Q84 46 92 44 Q96 52 96 62 Q88 64 82 56 Z", "#4DB6AC"),
        path("M84 60 Q88 52 96 56 Q96 64 90 66 Z", "#9575CD"),
        circle(96, 32, 11, "#78909C"),
        path("M104 30 L114 34 L104 37 Z", "#424242"), ellipse(104, 30, 3, 2, "#ECEFF1"),
        circle(98, 29, 3, "#FF8F00"), circle(98, 29, 1.5, "#1B1B1B"),
    )


def sparrow():
    """A house sparrow on a fence: brown streaked back, grey crown, white cheek, black bib."""
    fence = (rect(14, 84, 12, 44, "#A1887F", 2) + rect(102, 84, 12, 44, "#A1887F", 2)
             + rect(0, 88, 128, 10, "#BCAAA4", 2) + rect(0, 112, 128, 8, "#BCAAA4", 2))
    return svg(
        fence,
        line("M60 80 L58 90 M70 80 L72 90", "#A1887F", 3),
        path("M32 62 L10 70 L14 80 L36 74 Z", "#6D4C41"),
        ellipse(62, 64, 30, 20, "#A0785A", 'transform="rotate(-12 62 64)"'),
        ellipse(70, 72, 20, 12, "#CFD8DC", 'transform="rotate(-12 70 72)"'),
        ellipse(54, 62, 22, 12, "#8D5B3A", 'transform="rotate(-18 54 62)"'),
        line("M40 62 L50 58 M44 68 L56 62 M54 56 L62 54", "#3E2723", 2.5),
        ellipse(54, 66, 12, 2.5, "#FFFFFF", 'transform="rotate(-18 54 66)"'),
        circle(88, 44, 15, "#8D5B3A"),
        path("M76 40 Q86 28 100 36 Q90 38 82 44 Z", "#9E9E9E"),
        ellipse(92, 50, 9, 7, "#ECEFF1"),
        path("M92 56 Q100 54 102 48 Q104 62 92 66 Q84 66 84 58 Z", "#212121"),
        path("M100 42 L110 45 L100 49 Z", "#424242"),
        eye(94, 41, 2.5),
    )


def heron():
    standing = bird(body="#90A4AE", belly="#ECEFF1", head="#ECEFF1", wing="#607D8B", beak="#FBC02D",
                    legs="#8D6E63", leg=40, neck=20, beak_len=28, beak_h=7, ground=True, tail=8, plump=0.85,
                    cap="#263238", view="0 -26 128 154")
    inner = standing[standing.index(">") + 1:standing.rindex("</svg>")]
    # It wades: water instead of grass, reeds behind, ripples round its legs.
    inner = inner.replace(ellipse(64, 104, 46, 6, "#8BC34A"), "")
    reeds = "".join(line(f"M{x} 112 Q{x - 2} 80 {x + 3} {56 + (x % 3) * 6}", "#689F38", 3) + ellipse(x + 3, 60 + (x % 3) * 6, 2.5, 8, "#795548")
                    for x in (8, 16, 24))
    water = rect(0, 96, 128, 32, "#4FC3F7") + line("M44 100 q6 -4 12 0 q6 4 12 0 q6 -4 12 0", "#FFFFFF", 2)
    return svg(reeds, inner, water, view="0 -26 128 154")


# ---------------------------------------------------------------- four-legged animals


def animal(body, belly, legs_color, head, ear, long_ears=False, horns=None, spots=None, stripe=None,
           mane=None, tail="#5D4037", slope=0, slim=1.0, packs=None, snout=None):
    """A four-legged animal standing, facing right; slope lifts the shoulders above the hips."""
    parts = []
    parts.append(ellipse(64, 114, 44, 5, "#000000", 'opacity="0.12"'))
    top = 60
    leg_len = 46 if slim < 1 else 40
    # Far legs, then near legs.
    for x, dark in ((40, True), (84, True), (48, False), (92, False)):
        color = legs_color if not dark else f"{legs_color}"
        extra = 'opacity="0.75"' if dark else ""
        y0 = top + 8 - (slope if x > 70 else 0) * 0.5
        parts.append(rect(x - 4 * slim, y0, 9 * slim, 114 - y0 - 2, color, 3, extra))
        parts.append(rect(x - 4.5 * slim, 108, 10 * slim, 5, "#3E2723", 2, extra))
    # Tail.
    parts.append(line(f"M30 {top + 2} Q20 {top + 10} 22 {top + 28}", tail, 4))
    # Body.
    parts.append(path(
        f"M30 {top + 4} Q30 {top - 12 + slope * 0.2} 56 {top - 12 - slope * 0.3} "
        f"Q92 {top - 16 - slope} 100 {top - 4 - slope * 0.6} Q106 {top + 18} 86 {top + 24} "
        f"L44 {top + 24} Q28 {top + 22} 30 {top + 4} Z", body))
    parts.append(ellipse(66, top + 18, 26, 6, belly))
    if stripe:
        parts.append(path(f"M40 {top + 10} Q66 {top + 4} 94 {top + 8} L94 {top + 12} Q66 {top + 9} 40 {top + 14} Z", stripe))
    if spots:
        for x, y in [(44, 0), (56, -6), (70, -4), (82, -8), (50, 8), (64, 6), (78, 4), (90, 0)]:
            parts.append(circle(x, top + y, 3.4, spots))
    if packs:
        parts.append(rect(50, top - 20, 30, 10, packs[0], 3))
        parts.append(rect(46, top - 12, 16, 22, packs[1], 4))
        parts.append(rect(66, top - 12, 16, 22, packs[1], 4))
        parts.append(line(f"M54 {top - 2} L58 {top - 2} M70 {top - 2} L74 {top - 2}", "#FFE082", 2.5))
    # Neck and head.
    parts.append(path(f"M88 {top - 6 - slope * 0.6} L104 {top - 30 - slope} L114 {top - 24 - slope} L102 {top + 8} Z", body))
    if mane:
        parts.append(path(f"M90 {top - 10 - slope * 0.6} L103 {top - 32 - slope} L98 {top - 34 - slope} L86 {top - 12} Z", mane))
    hx, hy = 110, top - 30 - slope
    parts.append(ellipse(hx, hy, 11, 9, head, f'transform="rotate(20 {hx} {hy})"'))
    parts.append(ellipse(hx + 9, hy + 5, 7, 6, snout or head, f'transform="rotate(20 {hx + 9} {hy + 5})"'))
    parts.append(circle(hx + 14, hy + 5, 1.4, "#3E2723"))
    if horns:
        parts.append(line(f"M{hx - 4} {hy - 7} Q{hx - 10} {hy - 26} {hx - 20} {hy - 32}", horns, 3.5))
        parts.append(line(f"M{hx} {hy - 8} Q{hx - 4} {hy - 26} {hx - 14} {hy - 34}", horns, 3.5))
    if long_ears:
        parts.append(ellipse(hx - 6, hy - 18, 4, 13, ear, f'transform="rotate(-18 {hx - 6} {hy - 18})"'))
        parts.append(ellipse(hx - 1, hy - 18, 4, 13, ear, f'transform="rotate(-4 {hx - 1} {hy - 18})"'))
        parts.append(ellipse(hx - 1, hy - 18, 1.8, 9, "#F8BBD0", f'transform="rotate(-4 {hx - 1} {hy - 18})"'))
    else:
        parts.append(circle(hx - 6, hy - 9, 5, ear))
    parts.append(circle(hx + 2, hy - 2, 2.4, "#1B1B1B"))
    parts.append(circle(hx + 2.6, hy - 2.6, 0.8, "#FFFFFF"))
    return svg(*parts)


def meerkat():
    fur, light, dark = "#C8A27A", "#EBD3B0", "#4E342E"
    return svg(
        ellipse(64, 118, 30, 5, "#000000", 'opacity="0.12"'),
        rect(20, 108, 88, 10, "#D7B27A", 5),
        path("M76 100 Q104 104 98 80", "none", f'stroke="{fur}" stroke-width="6" stroke-linecap="round"'),
        ellipse(64, 82, 20, 30, fur),
        ellipse(64, 88, 12, 22, light),
        rect(48, 100, 12, 12, fur, 5), rect(68, 100, 12, 12, fur, 5),
        path("M50 66 Q44 72 52 78 Q58 76 58 70 Z", fur),
        path("M78 66 Q84 72 76 78 Q70 76 70 70 Z", fur),
        ellipse(64, 38, 17, 18, fur),
        ellipse(64, 48, 9, 8, light),
        circle(49, 30, 4, dark), circle(79, 30, 4, dark),
        ellipse(57, 37, 5, 6, dark), ellipse(71, 37, 5, 6, dark),
        circle(57, 37, 2.4, "#000000"), circle(71, 37, 2.4, "#000000"),
        circle(58, 36, 0.9, "#FFFFFF"), circle(72, 36, 0.9, "#FFFFFF"),
        ellipse(64, 49, 3.5, 2.5, "#3E2723"),
    )


def hyena():
    """Shoulders high and hips low, a big head with round ears and a dark muzzle, a spotted coat."""
    fur, head, dark = "#C9A46B", "#D8B783", "#5D4037"
    spots = "".join(circle(x, y, 3.2, dark) for x, y in
                    [(42, 72), (52, 66), (62, 62), (72, 56), (50, 78), (62, 74), (74, 68), (84, 58), (88, 72), (70, 82), (92, 64)])
    return svg(
        ellipse(64, 116, 50, 5, "#000000", 'opacity="0.12"'),
        # Far legs, then the body sloping down to the hips, then the near legs.
        rect(36, 80, 8, 32, "#A88B63", 3), rect(82, 76, 8, 36, "#A88B63", 3),
        path("M32 72 Q16 74 14 92 Q24 86 34 80 Z", dark),
        path("M30 74 Q30 64 42 62 Q64 52 84 42 Q96 38 98 52 L98 72 Q96 88 86 88 L44 88 Q30 86 30 74 Z", fur),
        # The thick neck down to the big head, which hangs forward, lower than the shoulders.
        path("M80 46 Q94 36 104 46 L118 62 L102 80 L86 70 Z", fur),
        spots,
        line("M38 62 Q62 52 84 42 Q96 36 104 44 L108 50", dark, 6),
        rect(44, 82, 9, 30, fur, 3), rect(90, 78, 9, 34, fur, 3),
        rect(43, 108, 11, 5, "#3E2723", 2), rect(89, 108, 11, 5, "#3E2723", 2),
        rect(35, 108, 10, 5, "#3E2723", 2, 'opacity="0.75"'), rect(87, 108, 10, 5, "#3E2723", 2, 'opacity="0.75"'),
        circle(102, 50, 6, head), circle(102, 50, 3, dark), circle(116, 51, 6, head), circle(116, 51, 3, dark),
        ellipse(110, 64, 13, 12, head),
        ellipse(118, 72, 8, 6.5, dark),
        circle(123, 70, 2, "#1B1B1B"),
        circle(105, 61, 2.4, "#1B1B1B"), circle(114, 61, 2.4, "#1B1B1B"),
        circle(105.8, 60.2, 0.8, "#FFFFFF"), circle(114.8, 60.2, 0.8, "#FFFFFF"),
    )


def gazelle():
    """A gazelle leaping: slender legs tucked, a tan back over a black side stripe and a white belly, ringed horns."""
    tan, dark = "#D9A25F", "#3E2723"
    rings = "".join(line(f"M{x - 2} {y} l4 -1", "#8D6E63", 1.2) for x, y in [(92, 22), (90, 16), (88, 10), (98, 20), (97, 14), (96, 8)])
    return svg(
        ellipse(64, 118, 40, 4, "#000000", 'opacity="0.1"'),
        # Far legs, folded under in the leap, then the body.
        line("M44 72 L30 86 L22 84", "#C98E4C", 6), line("M82 70 L92 84 L100 82", "#C98E4C", 6),
        circle(21, 84, 3, dark), circle(101, 82, 3, dark),
        path("M28 60 Q30 48 48 48 L82 46 Q98 46 100 58 Q100 74 84 76 L46 78 Q28 78 28 60 Z", tan),
        path("M34 68 Q60 62 96 64 L94 70 Q60 68 36 74 Z", dark),
        path("M36 74 Q60 70 92 70 Q88 78 80 78 L46 80 Q38 80 36 74 Z", "#FFF8E7"),
        path("M28 56 L18 50 L22 60 Z", dark), ellipse(30, 62, 5, 7, "#FFF8E7"),
        line("M50 76 L40 94 L44 104", tan, 6), line("M78 74 L94 90 L108 92", tan, 6),
        circle(44, 105, 3, dark), circle(109, 92, 3, dark),
        # Neck, head and horns curving back like a lyre.
        path("M86 52 L96 30 L106 34 L98 58 Z", tan),
        ellipse(105, 33, 12, 8, tan, 'transform="rotate(30 105 33)"'),
        ellipse(114, 40, 6, 5, "#F3E0C0", 'transform="rotate(30 114 40)"'), circle(117, 40, 1.4, dark),
        line("M98 26 Q88 16 92 4", dark, 3), line("M102 24 Q94 14 98 2", dark, 3), rings,
        ellipse(97, 30, 3, 6, "#C98E4C", 'transform="rotate(-40 97 30)"'),
        line("M102 34 L110 40", "#FFFFFF", 2), circle(104, 30, 2.2, "#1B1B1B"),
    )


def pony():
    """A little round pony, brown and white, with a thick cream mane, a fringe over its eyes and a long tail."""
    brown, white, mane = "#A0603A", "#FAFAFA", "#F3E5AB"
    return svg(
        ellipse(64, 116, 46, 5, "#000000", 'opacity="0.12"'),
        rect(34, 80, 11, 32, brown, 4, 'opacity="0.8"'), rect(76, 80, 11, 32, white, 4, 'opacity="0.85"'),
        path("M30 58 Q14 62 16 96 Q22 100 26 88 Q24 74 32 66 Z", mane),
        ellipse(62, 72, 36, 22, brown),
        path("M54 52 Q74 50 80 62 Q78 84 60 92 Q46 88 48 70 Q48 58 54 52 Z", white),
        rect(40, 84, 12, 30, brown, 4), rect(82, 84, 12, 30, white, 4),
        rect(39, 108, 14, 6, "#3E2723", 2), rect(81, 108, 14, 6, "#3E2723", 2),
        rect(33, 108, 13, 5, "#3E2723", 2, 'opacity="0.8"'), rect(75, 108, 13, 5, "#3E2723", 2, 'opacity="0.8"'),
        # A short thick neck and a round head, the mane falling over both.
        path("M78 64 Q80 40 96 30 L108 40 Q98 56 96 72 Z", brown),
        ellipse(106, 46, 13, 12, brown), ellipse(114, 56, 9, 7, "#D7A27A"),
        circle(116, 55, 1.5, "#3E2723"),
        path("M96 36 L98 24 L104 32 Z", brown),
        path("M80 64 Q76 40 92 28 Q104 22 110 34 Q100 32 98 40 Q90 40 92 52 Q86 54 88 66 Z", mane),
        path("M100 30 Q110 30 112 42 Q106 38 102 40 Z", mane),
        circle(106, 44, 2.6, "#1B1B1B"), circle(106.8, 43.2, 0.9, "#FFFFFF"),
    )


def ostrich():
    """An ostrich: a big black body with white plumes, a long bare neck, a small head with big eyes, strong bare legs."""
    skin = "#E8B4A6"
    return svg(
        ellipse(60, 122, 36, 4, "#000000", 'opacity="0.12"'),
        line("M52 78 L48 100 L54 120 L46 120", skin, 6), line("M66 78 L72 100 L66 120 L76 120", skin, 6),
        path("M20 54 Q8 44 10 30 Q20 40 30 44 Z", "#FFFFFF"), path("M18 62 Q2 58 2 44 Q14 52 26 54 Z", "#F5F5F5"),
        ellipse(54, 60, 34, 24, "#212121"),
        path("M32 52 Q44 40 62 44 Q54 54 58 66 Q42 70 32 52 Z", "#424242"),
        path("M30 60 Q40 74 56 70 Q48 64 46 56 Z", "#FFFFFF"),
        path("M78 50 Q82 30 86 12 L94 12 Q90 32 88 54 Z", skin),
        ellipse(92, 10, 10, 8, skin),
        path("M100 8 L110 11 L100 14 Z", "#D7A08D"),
        circle(93, 8, 3.6, "#FFFFFF"), circle(94, 8, 2.4, "#1B1B1B"), line("M90 3 L88 0 M93 2 L93 -1 M96 3 L98 0", "#1B1B1B", 1.2),
        view="0 -8 128 136")


def lamb():
    """A young lamb in a meadow, woolly white with a pink-eared face and a bell on a ribbon."""
    wool = "#FAFAFA"
    curls = "".join(circle(x, y, r, wool) for x, y, r in
                    [(36, 62, 12), (48, 54, 13), (62, 52, 13), (76, 56, 12), (86, 64, 11), (30, 74, 11),
                     (44, 80, 13), (60, 82, 13), (76, 80, 12), (86, 74, 10), (54, 66, 16), (70, 68, 14)])
    shade = "".join(circle(x, y, r, "#E0E0E0") for x, y, r in [(40, 84, 8), (58, 88, 8), (76, 86, 7)])
    daisies = "".join(circle(x, 114, 4, "#FFFFFF") + circle(x, 114, 1.8, "#FFCA28") for x in (14, 114))
    return svg(
        ellipse(64, 114, 58, 8, "#9CCC65"), daisies,
        rect(40, 86, 6, 24, "#F3D9C4", 3), rect(72, 86, 6, 24, "#F3D9C4", 3),
        rect(50, 88, 6, 24, "#EBCDB5", 3), rect(80, 86, 6, 24, "#EBCDB5", 3),
        rect(39, 106, 8, 5, "#6D4C41", 2), rect(71, 106, 8, 5, "#6D4C41", 2),
        rect(49, 108, 8, 5, "#5D4037", 2), rect(79, 106, 8, 5, "#5D4037", 2),
        circle(22, 66, 7, wool),
        shade, curls,
        # The face, small and pale, with ears out to the sides.
        ellipse(86, 40, 8, 4, "#F3D9C4", 'transform="rotate(-30 86 40)"'),
        ellipse(118, 40, 8, 4, "#F3D9C4", 'transform="rotate(30 118 40)"'),
        ellipse(118, 40, 5, 2, "#F8BBD0", 'transform="rotate(30 118 40)"'),
        ellipse(102, 50, 14, 16, "#F3D9C4"),
        circle(96, 36, 7, wool), circle(104, 34, 7, wool), circle(110, 38, 6, wool),
        circle(97, 48, 2.6, "#1B1B1B"), circle(108, 48, 2.6, "#1B1B1B"),
        circle(97.8, 47.2, 0.9, "#FFFFFF"), circle(108.8, 47.2, 0.9, "#FFFFFF"),
        ellipse(102, 58, 4, 2.5, "#E91E63", 'opacity="0.7"'),
        line("M99 62 Q102 65 105 62", "#8D6E63", 1.5),
        path("M90 64 Q102 72 114 62 L114 66 Q102 76 90 68 Z", "#E53935"),
        circle(102, 74, 4.5, "#FFC107"), circle(102, 76, 1.4, "#8D6E63"),
    )


def orange():
    """An orange cut open to its segments in front, and a whole one with its leaf behind."""
    dimples = "".join(circle(x, y, 1.2, "#EF6C00", 'opacity="0.6"') for x, y in
                      [(92, 24), (104, 30), (110, 44), (84, 34), (98, 46)])
    cx, cy, r = 54, 76, 44
    segments = "".join(
        path(f"M{cx} {cy} L{cx + r * 0.8 * math.cos(a):.1f} {cy + r * 0.8 * math.sin(a):.1f} "
             f"L{cx + r * 0.8 * math.cos(a + 0.628):.1f} {cy + r * 0.8 * math.sin(a + 0.628):.1f} Z",
             "#FFA726", 'stroke="#FFF3E0" stroke-width="3" stroke-linejoin="round"')
        for a in [k * 0.628 for k in range(10)])
    return svg(
        circle(96, 38, 26, "#FB8C00"), circle(88, 30, 9, "#FFB74D", 'opacity="0.55"'), dimples,
        line("M98 12 L100 4", "#6D4C41", 3), path("M100 8 Q110 -4 124 2 Q114 14 100 8 Z", "#43A047"),
        circle(cx, cy, r, "#F57C00"), circle(cx, cy, r * 0.9, "#FFF3E0"), segments, circle(cx, cy, 4, "#FFF3E0"),
        circle(cx - 16, cy - 14, 3, "#FFE0B2"), circle(cx + 10, cy + 18, 2.5, "#FFE0B2"),
    )


# ---------------------------------------------------------------- people

def person(shirt, hair=HAIR, hat=None, extras=(), collar=None, front=()):
    """A smiling person from the waist up; extras are drawn behind the arms, front above them."""
    parts = [
        # Body and shoulders.
        path("M22 128 Q22 82 44 76 L84 76 Q106 82 106 128 Z", shirt),
    ]
    if collar:
        parts.append(path("M52 76 L64 92 L76 76 Z", collar))
    parts.extend(extras)
    parts.extend([
        rect(56, 62, 16, 16, SKIN_DARK, 6),
        ellipse(64, 46, 22, 24, SKIN),
        circle(42, 48, 5, SKIN), circle(86, 48, 5, SKIN),
        path("M42 42 Q40 16 64 16 Q88 16 86 42 Q80 28 64 28 Q48 28 42 42 Z", hair),
        circle(56, 46, 3, "#2B2B2B"), circle(72, 46, 3, "#2B2B2B"),
        line("M56 56 Q64 63 72 56", "#B5574B", 3),
        circle(50, 54, 4, "#F48FB1", 'opacity="0.55"'), circle(78, 54, 4, "#F48FB1", 'opacity="0.55"'),
    ])
    if hat:
        parts.extend(hat)
    parts.extend(front)
    return svg(*parts)


def butcher():
    apron = [path("M46 84 L82 84 L86 128 L42 128 Z", "#FFFFFF"),
             path("M48 92 L80 92 L80 97 L48 97 Z", "#E53935"), path("M46 104 L82 104 L83 109 L45 109 Z", "#E53935"),
             path("M44 116 L84 116 L85 121 L43 121 Z", "#E53935")]
    hat = [path("M40 26 Q40 8 64 8 Q88 8 88 26 Z", "#FFFFFF"), rect(38, 24, 52, 7, "#E0E0E0", 3)]
    cleaver = [rect(96, 70, 7, 26, "#6D4C41", 3),
               path("M88 46 L118 46 L118 70 L92 74 Z", "#B0BEC5"), circle(112, 52, 2.5, "#ECEFF1")]
    return person("#F5F5F5", hat=hat, extras=apron, front=cleaver)


def tailor():
    tape = [path("M46 76 Q36 100 42 128 L54 128 Q48 100 58 78 Z", "#FFEB3B"),
            path("M82 76 Q92 100 86 128 L74 128 Q80 100 70 78 Z", "#FFEB3B")]
    for y in range(84, 126, 5):
        tape.append(line(f"M{45 + (y - 84) * 0.02} {y} l6 0", "#212121", 1.4))
        tape.append(line(f"M{77 - (y - 84) * 0.02} {y} l6 0", "#212121", 1.4))
    scissors = [line("M92 70 L120 110 M120 70 L92 110", "#90A4AE", 5),
                circle(92, 116, 7, "none", 'stroke="#E53935" stroke-width="4"'),
                circle(120, 116, 7, "none", 'stroke="#E53935" stroke-width="4"'), circle(106, 90, 2.5, "#455A64")]
    spool = [rect(8, 92, 26, 6, "#8D6E63", 2), rect(11, 98, 20, 20, "#42A5F5"), rect(8, 118, 26, 6, "#8D6E63", 2),
             line("M13 102 L29 102 M13 107 L29 107 M13 112 L29 112", "#1E88E5", 1.5),
             line("M31 100 Q44 86 40 70", "#1E88E5", 1.5), line("M40 70 L44 58", "#B0BEC5", 2)]
    return person("#3949AB", hair="#3E2723", collar="#FFFFFF", extras=tape, front=scissors + spool)


def carpenter():
    cap = [path("M40 30 Q40 12 64 12 Q88 12 88 30 Z", "#1E88E5"), path("M84 28 L104 32 L86 34 Z", "#1565C0")]
    checks = [path("M22 128 Q22 82 44 76 L84 76 Q106 82 106 128 Z", "#E53935")]
    for x in range(30, 106, 14):
        checks.append(rect(x, 76, 4, 52, "#B71C1C", 0, 'opacity="0.7"'))
    for y in range(84, 128, 14):
        checks.append(rect(22, y, 84, 4, "#B71C1C", 0, 'opacity="0.7"'))
    saw = [path("M70 94 L122 74 L124 84 L74 104 Z", "#CFD8DC"),
           path("M74 104 L124 84 L124 86 L75 106 Z", "#78909C"),
           rect(52, 92, 22, 16, "#8D6E63", 5, 'transform="rotate(-20 63 100)"'),
           rect(4, 100, 56, 10, "#D7A86E", 2), rect(4, 110, 56, 4, "#B7894F", 1)]
    return person("#E53935", hat=cap, extras=checks, front=saw)


def reporter():
    mic = [rect(92, 70, 8, 40, "#424242", 3), circle(96, 62, 12, "#616161"), circle(96, 62, 9, "#9E9E9E"),
           line("M90 58 L102 58 M89 63 L103 63 M90 68 L102 68", "#616161", 1.5),
           rect(86, 78, 20, 10, "#E53935", 2), circle(96, 83, 3, "#FFFFFF")]
    pad = [rect(8, 84, 30, 38, "#FFFFFF", 3), rect(8, 80, 30, 6, "#1E88E5", 2),
           line("M13 94 L33 94 M13 101 L33 101 M13 108 L28 108", "#90A4AE", 2),
           rect(30, 96, 4, 26, "#FFB300", 1, 'transform="rotate(25 32 109)"')]
    card = [rect(52, 92, 18, 22, "#FFFFFF", 2), rect(52, 92, 18, 6, "#E53935", 2), circle(61, 106, 4, "#90A4AE")]
    return person("#26A69A", hair="#8D4E2A", collar="#FFFFFF", extras=card, front=mic + pad)


def bellboy():
    hat = [rect(48, 10, 32, 16, "#D32F2F", 4), rect(46, 22, 36, 6, "#FFC107", 2)]
    jacket = [line("M64 92 L64 128", "#B71C1C", 2)]
    for y in (98, 108, 118):
        jacket.append(circle(58, y, 2.8, "#FFC107"))
        jacket.append(circle(70, y, 2.8, "#FFC107"))
    case = [rect(90, 92, 34, 28, "#8D6E63", 4), rect(90, 104, 34, 4, "#6D4C41"),
            path("M100 92 L100 86 Q107 82 114 86 L114 92 L110 92 L110 88 L104 88 L104 92 Z", "#5D4037"),
            rect(96, 96, 6, 6, "#FFC107", 1)]
    return person("#D32F2F", hat=hat, collar="#FFC107", extras=jacket, front=case)


def lawyer():
    suit = [path("M52 76 L64 96 L76 76 Z", "#FFFFFF"), path("M62 84 L66 84 L68 112 L64 118 L60 112 Z", "#1E88E5"),
            path("M44 76 L56 76 L64 100 L52 128 L44 128 Z", "#263238"), path("M84 76 L72 76 L64 100 L76 128 L84 128 Z", "#263238")]
    case = [rect(6, 98, 34, 24, "#6D4C41", 4), rect(16, 92, 14, 7, "none", 3, 'stroke="#4E342E" stroke-width="3"'),
            rect(20, 106, 6, 4, "#FFC107", 1)]
    scales = [rect(103, 66, 3, 42, "#FFB300"), rect(94, 106, 21, 4, "#FFB300", 2), rect(88, 68, 34, 3, "#FFB300", 1),
              line("M90 70 L84 86 M90 70 L96 86 M120 70 L114 86 M120 70 L126 86", "#FFB300", 1.3),
              path("M82 86 Q90 94 98 86 Z", "#FFCA28"), path("M112 86 Q120 94 128 86 Z", "#FFCA28")]
    return person("#37474F", hair="#212121", extras=suit, front=case + scales)


# ---------------------------------------------------------------- fruits, vegetables, things

def apricot():
    return svg(
        circle(52, 70, 34, "#FFA726"), path("M52 38 Q44 70 52 104", "none", 'stroke="#F57C00" stroke-width="3"'),
        circle(40, 60, 16, "#FFCC80", 'opacity="0.6"'), circle(66, 82, 14, "#EF6C00", 'opacity="0.35"'),
        path("M54 38 Q60 24 74 20 Q70 34 54 38 Z", "#7CB342"), line("M52 40 L50 30", "#6D4C41", 3),
        circle(92, 88, 26, "#FFB74D"), circle(92, 88, 20, "#FFCC80"), ellipse(92, 88, 9, 12, "#A1572B"),
        ellipse(89, 84, 3, 4, "#C77845"),
    )


def plum():
    return svg(
        ellipse(64, 74, 38, 42, "#6A1B9A"), path("M64 34 Q54 74 62 114", "none", 'stroke="#4A148C" stroke-width="3"'),
        ellipse(48, 62, 12, 18, "#9C4DCC", 'opacity="0.7"'), ellipse(46, 56, 5, 8, "#E1BEE7", 'opacity="0.7"'),
        line("M64 36 Q66 22 72 14", "#6D4C41", 4), path("M70 22 Q88 10 104 18 Q88 32 70 22 Z", "#66BB6A"),
        line("M72 22 Q88 18 100 18", "#388E3C", 1.5),
    )


def lychee():
    parts = [circle(48, 70, 32, "#D32F2F")]
    for x in range(24, 76, 9):
        for y in range(46, 98, 9):
            if (x - 48) ** 2 + (y - 70) ** 2 < 27 ** 2:
                parts.append(path(f"M{x} {y - 3} L{x + 3} {y} L{x} {y + 3} L{x - 3} {y} Z", "#B71C1C"))
    parts += [circle(38, 58, 8, "#EF5350", 'opacity="0.6"'), line("M48 38 Q46 28 52 22", "#6D4C41", 3),
              path("M74 92 Q80 70 96 70 Q112 70 118 92 Q110 112 96 112 Q80 112 74 92 Z", "#B71C1C"),
              ellipse(96, 82, 17, 19, "#F8F4EC"), ellipse(90, 76, 6, 8, "#FFFFFF"),
              ellipse(98, 84, 7, 8, "#E8E0CF", 'opacity="0.8"')]
    return svg(*parts)


def okra():
    def pod(angle):
        return (f'<g transform="rotate({angle} 64 64)">'
                + path("M58 20 Q70 20 72 34 Q76 80 64 116 Q52 80 56 34 Q56 22 58 20 Z", "#7CB342")
                + line("M64 30 Q66 74 64 112", "#558B2F", 2) + line("M59 32 Q58 72 63 108", "#9CCC65", 2)
                + line("M69 32 Q70 72 65 108", "#558B2F", 2)
                + path("M56 22 Q64 12 72 22 L70 30 L58 30 Z", "#33691E") + line("M64 14 L64 4", "#33691E", 4)
                + "</g>")
    return svg(pod(-28), pod(12), okra_slice())


def okra_slice():
    """A slice of okra, cut across to its star of seeds."""
    star = " ".join(f"{'M' if k == 0 else 'L'}{104 + (13 if k % 2 == 0 else 7) * math.cos(k * math.pi / 5 - math.pi / 2):.1f} "
                    f"{100 + (13 if k % 2 == 0 else 7) * math.sin(k * math.pi / 5 - math.pi / 2):.1f}" for k in range(10)) + " Z"
    seeds = "".join(circle(104 + 7.5 * math.cos(k * 2 * math.pi / 5 - math.pi / 2), 100 + 7.5 * math.sin(k * 2 * math.pi / 5 - math.pi / 2), 2.2, "#9CCC65")
                    for k in range(5))
    return circle(104, 100, 20, "#558B2F") + circle(104, 100, 17, "#DCEDC8") + path(star, "#C5E1A5") + seeds


def raspberry():
    """A raspberry, a cone of round red drupelets under a green crown."""
    parts = [line("M64 10 L64 26", "#558B2F", 4)]
    rows = [(40, 3, 30), (54, 4, 40), (68, 5, 44), (82, 5, 42), (96, 4, 34), (108, 3, 22)]
    for y, n, half in rows:
        for k in range(n):
            x = 64 - half + (2 * half) * (k + 0.5) / n
            parts.append(circle(x, y, 11, "#C2185B"))
            parts.append(circle(x - 3, y - 3, 3.5, "#F06292"))
    parts += [path("M64 30 L40 24 L52 36 L34 40 L56 42 L64 50 L72 42 L94 40 L76 36 L88 24 Z", "#7CB342")]
    return svg(*parts)


def artichoke():
    """A globe artichoke on its stem, rows of pointed green scales, the lower ones in front."""
    parts = [rect(57, 98, 14, 26, "#7CB342", 5)]
    rows = [(30, 2, "#AED581"), (42, 3, "#9CCC65"), (56, 4, "#8BC34A"), (70, 5, "#7CB342"), (84, 4, "#689F38"), (96, 3, "#558B2F")]
    for y, n, colour in rows:
        half = max(12.0, math.sqrt(max(0.0, 46 ** 2 - (y - 62) ** 2)))
        for k in range(n):
            x = 64 - half + (2 * half) * (k + 0.5) / n
            w = half / n + 7
            parts.append(path(f"M{x - w:.1f} {y + 10} Q{x - w:.1f} {y - 8} {x:.1f} {y - 16} Q{x + w:.1f} {y - 8} {x + w:.1f} {y + 10} Q{x:.1f} {y + 14} {x - w:.1f} {y + 10} Z",
                              colour, 'stroke="#33691E" stroke-width="1.5"'))
            parts.append(path(f"M{x - 2.5:.1f} {y - 11} Q{x:.1f} {y - 17} {x + 2.5:.1f} {y - 11} Z", "#8D6E63"))
    return svg(*parts)


def radish():
    """A bunch of three red radishes with white tips and long thin roots."""
    def one(x, y, angle):
        return (f'<g transform="rotate({angle} {x} {y})">'
                + line(f"M{x} {y + 20} Q{x + 2} {y + 34} {x - 2} {y + 44}", "#F5F5F5", 2)
                + ellipse(x, y, 17, 19, "#E91E63") + path(f"M{x - 10} {y + 12} Q{x} {y + 24} {x + 10} {y + 12} Q{x} {y + 16} {x - 10} {y + 12} Z", "#FCE4EC")
                + ellipse(x - 6, y - 6, 5, 7, "#F48FB1", 'opacity="0.8"') + "</g>")
    leaves = "".join(f'<g transform="rotate({a} 64 44)">' + line("M64 44 L64 10", "#7CB342", 3)
                     + path("M64 14 Q48 4 54 -8 Q64 -2 64 14 Z M64 24 Q80 14 76 2 Q66 8 64 24 Z", "#43A047") + "</g>"
                     for a in (-30, 0, 30))
    stalks = line("M60 46 Q48 52 42 58 M64 46 L64 64 M68 46 Q80 52 86 58", "#7CB342", 3)
    return svg(leaves, stalks, rect(56, 40, 16, 8, "#FFCA28", 3), one(40, 74, 20), one(88, 74, -20), one(64, 82, 0),
               view="0 -10 128 138")


def spinach():
    leaves = []
    for angle, color in ((-40, "#2E7D32"), (40, "#2E7D32"), (-18, "#388E3C"), (18, "#388E3C"), (0, "#43A047")):
        leaves.append(f'<g transform="rotate({angle} 64 110)">'
                      + line("M64 110 L64 70", "#9CCC65", 5)
                      + path("M64 74 Q36 56 46 26 Q56 8 64 10 Q72 8 82 26 Q92 56 64 74 Z", color)
                      + line("M64 72 L64 18 M64 50 L52 38 M64 50 L76 38 M64 34 L56 26 M64 34 L72 26", "#81C784", 1.8)
                      + "</g>")
    return svg(*leaves, rect(52, 100, 24, 8, "#E53935", 3))


def sharpener():
    return svg(
        rect(62, 46, 56, 12, "#FFB300", 0, 'transform="rotate(-20 90 52)"'),
        path("M58 66 L72 46 L64 62 Z", "#F5DEB3"),
        rect(20, 56, 50, 44, "#1E88E5", 8), rect(20, 56, 50, 14, "#42A5F5", 8),
        path("M46 68 L70 58 L70 82 Z", "#0D47A1"), rect(26, 76, 20, 6, "#B0BEC5", 2),
        circle(30, 79, 2, "#78909C"),
        path("M26 108 Q36 100 44 108 Q36 114 26 108 Z", "#F5DEB3"), path("M50 112 Q58 104 66 112 Q58 118 50 112 Z", "#FFB300"),
        path("M72 110 Q80 103 88 110 Q80 116 72 110 Z", "#F5DEB3"),
    )


def chalk():
    return svg(
        rect(10, 14, 108, 74, "#8D6E63", 6), rect(16, 20, 96, 62, "#2E7D32", 3),
        line("M26 40 Q36 28 46 40 T66 40", "#FFFFFF", 3), line("M28 62 L52 62", "#FFFFFF", 3),
        circle(86, 48, 12, "none", 'stroke="#FFFFFF" stroke-width="3"'),
        rect(20, 96, 34, 10, "#FFFFFF", 5, 'transform="rotate(-12 37 101)"'),
        rect(50, 104, 34, 10, "#F48FB1", 5, 'transform="rotate(6 67 109)"'),
        rect(80, 98, 34, 10, "#FFF176", 5, 'transform="rotate(-4 97 103)"'),
    )


def blanket():
    colors = ["#EF5350", "#FFCA28", "#42A5F5", "#66BB6A", "#AB47BC", "#FF7043"]
    parts = [path("M14 40 L114 40 L114 100 L14 100 Z", "#FFFFFF")]
    k = 0
    for y in range(40, 100, 20):
        for x in range(14, 114, 20):
            parts.append(rect(x, y, 20, 20, colors[k % len(colors)]))
            k += 1
    parts += [path("M14 100 Q64 118 114 100 L114 108 Q64 126 14 108 Z", "#E57373"),
              path("M14 40 Q10 70 14 100", "none", 'stroke="#C62828" stroke-width="4"'),
              path("M114 40 Q118 70 114 100", "none", 'stroke="#C62828" stroke-width="4"'),
              line("M14 40 L114 40", "#C62828", 4)]
    for x in range(16, 114, 10):
        parts.append(line(f"M{x} 40 l0 0", "#FFFFFF", 2))
    return svg(*parts)


def carpet():
    parts = [path("M30 30 L98 30 L118 100 L10 100 Z", "#C62828"), path("M36 36 L92 36 L108 94 L20 94 Z", "#FFB300"),
             path("M42 42 L86 42 L100 88 L28 88 Z", "#C62828"), path("M64 46 L88 65 L64 84 L40 65 Z", "#1565C0"),
             path("M64 54 L76 65 L64 76 L52 65 Z", "#FFB300")]
    for i in range(12):
        x = 10 + i * 9.8
        parts.append(line(f"M{x} 100 L{x - 1} 110", "#FFE082", 2.5))
        x2 = 30 + i * 6.2
        parts.append(line(f"M{x2} 30 L{x2} 22", "#FFE082", 2.5))
    return svg(*parts)


def pyjamas():
    stripes = []
    for x in range(20, 110, 12):
        stripes.append(rect(x, 0, 5, 128, "#FFFFFF", 0, 'opacity="0.55"'))
    top = path("M40 14 L54 10 Q64 20 74 10 L88 14 L116 36 L104 52 L92 44 L92 70 L36 70 L36 44 L24 52 L12 36 Z", "#F06292")
    bottom = path("M38 74 L90 74 L94 124 L70 124 L64 92 L58 124 L34 124 Z", "#F06292")
    clip = '<clipPath id="pj"><path d="M40 14 L54 10 Q64 20 74 10 L88 14 L116 36 L104 52 L92 44 L92 70 L36 70 L36 44 L24 52 L12 36 Z M38 74 L90 74 L94 124 L70 124 L64 92 L58 124 L34 124 Z"/></clipPath>'
    return svg(clip, top, bottom, f'<g clip-path="url(#pj)">{"".join(stripes)}</g>',
               path("M54 10 L64 24 L74 10 L70 8 L64 16 L58 8 Z", "#AD1457"),
               circle(64, 34, 2.5, "#FFFFFF"), circle(64, 46, 2.5, "#FFFFFF"), circle(64, 58, 2.5, "#FFFFFF"),
               path("M104 6 A12 12 0 1 0 118 22 A9 9 0 1 1 104 6 Z", "#FFD54F"))


def uniform():
    return svg(
        path("M34 44 L54 38 L64 48 L74 38 L94 44 L118 70 L104 84 L96 74 L96 124 L32 124 L32 74 L24 84 L10 70 Z", "#1A237E"),
        path("M54 38 L64 60 L74 38 L70 36 L64 46 L58 36 Z", "#FFFFFF"),
        path("M62 46 L66 46 L68 70 L64 76 L60 70 Z", "#C62828"),
        circle(56, 84, 3, "#FFC107"), circle(56, 98, 3, "#FFC107"), circle(56, 112, 3, "#FFC107"),
        circle(72, 84, 3, "#FFC107"), circle(72, 98, 3, "#FFC107"), circle(72, 112, 3, "#FFC107"),
        rect(80, 56, 12, 4, "#FFC107", 1), rect(36, 56, 12, 4, "#FFC107", 1),
        path("M36 22 Q64 2 92 22 L90 30 L38 30 Z", "#1A237E"), rect(36, 28, 56, 6, "#212121", 2),
        path("M40 34 Q64 44 88 34 L88 36 Q64 48 40 36 Z", "#212121"), circle(64, 20, 5, "#FFC107"),
    )


def table():
    return svg(
        ellipse(64, 118, 50, 5, "#000000", 'opacity="0.12"'),
        rect(22, 56, 9, 62, "#8D6E63", 2), rect(97, 56, 9, 62, "#8D6E63", 2),
        rect(36, 56, 7, 52, "#6D4C41", 2), rect(85, 56, 7, 52, "#6D4C41", 2),
        path("M8 44 L120 44 L114 58 L14 58 Z", "#A1887F"), rect(6, 38, 116, 9, "#BCAAA4", 3),
        rect(28, 56, 72, 8, "#795548", 0),
    )


def top_garment(color, dark, neck=""):
    """A long-sleeved top seen from the front, with ribbed cuffs and hem."""
    body = "M40 14 L52 10 Q64 18 76 10 L88 14 L118 42 L122 98 L106 100 L100 56 L96 118 L32 118 L28 56 L22 100 L6 98 L10 42 Z"
    return [path(body, color),
            rect(30, 110, 68, 10, dark, 3), rect(4, 94, 20, 9, dark, 3), rect(104, 94, 20, 9, dark, 3),
            neck]


def jumper():
    parts = top_garment("#E53935", "#B71C1C", path("M52 10 Q64 22 76 10 L72 8 Q64 14 56 8 Z", "#B71C1C"))
    for y in (44, 62, 80):
        for x in range(40, 92, 12):
            parts.append(path(f"M{x} {y} L{x + 6} {y - 6} L{x + 12} {y} L{x + 6} {y + 6} Z", "#FFFFFF", 'opacity="0.85"'))
    return svg(*parts)


def hoodie():
    parts = top_garment("#7E57C2", "#5E35B1")
    parts += [path("M44 16 Q64 -4 84 16 Q84 34 64 36 Q44 34 44 16 Z", "#9575CD"), path("M52 18 Q64 6 76 18 Q74 28 64 30 Q54 28 52 18 Z", "#4527A0"),
              line("M58 34 L56 54 M70 34 L72 54", "#FFFFFF", 2.5), circle(56, 56, 2.5, "#FFFFFF"), circle(72, 56, 2.5, "#FFFFFF"),
              path("M42 80 L86 80 L92 104 L36 104 Z", "#673AB7")]
    return svg(*parts)


def jacket():
    parts = top_garment("#1E88E5", "#1565C0")
    parts += [path("M50 10 L64 40 L78 10 L88 14 L74 44 L64 40 L54 44 L40 14 Z", "#0D47A1"),
              line("M64 40 L64 112", "#CFD8DC", 3), rect(60, 44, 8, 6, "#CFD8DC", 2),
              rect(38, 76, 18, 4, "#0D47A1", 2), rect(72, 76, 18, 4, "#0D47A1", 2)]
    return svg(*parts)


def skirt():
    parts = [rect(36, 18, 56, 14, "#C2185B", 4),
             path("M36 30 L92 30 L118 110 Q64 124 10 110 Z", "#EC407A")]
    for x0, x1 in ((46, 34), (56, 52), (64, 64), (72, 76), (82, 94)):
        parts.append(line(f"M{x0} 32 L{x1} 114", "#C2185B", 3))
    parts.append(circle(64, 25, 4, "#FFD54F"))
    return svg(*parts)


def carriage():
    horse = animal("#8D6E63", "#A1887F", "#6D4C41", "#8D6E63", "#6D4C41", mane="#3E2723", snout="#A1887F")
    inner = horse[horse.index(">") + 1:horse.rindex("</svg>")]
    return svg(
        f'<g transform="translate(60 22) scale(0.62)">{inner}</g>',
        line("M44 70 L80 66", "#5D4037", 3),
        path("M6 36 Q6 24 18 24 L48 24 Q58 24 58 36 L58 74 L6 74 Z", "#C62828"),
        rect(2, 20, 60, 6, "#8D1B1B", 3), rect(12, 32, 16, 16, "#FFF59D", 2), rect(34, 32, 16, 16, "#FFF59D", 2),
        rect(4, 54, 56, 4, "#FFD54F"),
        circle(16, 90, 15, "#5D4037"), circle(16, 90, 10, "#FFD54F"), circle(16, 90, 3, "#5D4037"),
        circle(50, 92, 13, "#5D4037"), circle(50, 92, 8.5, "#FFD54F"), circle(50, 92, 3, "#5D4037"),
    )


def stove():
    return svg(
        ellipse(64, 122, 42, 4, "#000000", 'opacity="0.15"'),
        rect(56, 0, 16, 34, "#455A64"), rect(52, 26, 24, 8, "#37474F", 2),
        path("M30 40 Q30 32 40 32 L88 32 Q98 32 98 40 L104 96 Q104 108 92 108 L36 108 Q24 108 24 96 Z", "#37474F"),
        rect(22, 30, 84, 8, "#263238", 4),
        rect(40, 54, 48, 36, "#212121", 10), path("M46 86 Q50 64 60 72 Q62 58 68 62 Q76 56 78 70 Q84 66 82 86 Z", "#FF7043"),
        path("M54 86 Q58 74 64 78 Q70 70 74 86 Z", "#FFD54F"),
        rect(30, 106, 10, 14, "#263238", 2), rect(88, 106, 10, 14, "#263238", 2),
        rect(36, 44, 8, 40, "#FFFFFF", 3, 'opacity="0.18"'),
    )


def cashier():
    till = [rect(52, 96, 76, 32, "#78909C", 4), rect(60, 78, 60, 22, "#90A4AE", 4), rect(66, 82, 48, 10, "#A5D6A7", 2),
            line("M70 87 L84 87", "#1B5E20", 2), rect(58, 104, 64, 6, "#546E7A", 2)]
    for x in range(64, 118, 10):
        till.append(rect(x, 112, 7, 6, "#ECEFF1", 1))
    return person("#43A047", hair="#6D4C41", collar="#FFFFFF",
                  front=till + [rect(14, 104, 22, 16, "#FFCA28", 2), circle(25, 112, 5, "#FFA000")])


def walrus():
    return svg(
        ellipse(64, 118, 50, 6, "#000000", 'opacity="0.12"'),
        path("M16 112 Q8 70 40 52 Q64 40 88 52 Q118 70 112 112 Z", "#8D6E63"),
        path("M12 112 L2 104 L14 96 Z", "#6D4C41"), path("M116 112 L126 104 L114 96 Z", "#6D4C41"),
        ellipse(64, 46, 28, 24, "#A1887F"),
        circle(52, 38, 3.5, "#212121"), circle(76, 38, 3.5, "#212121"),
        ellipse(56, 56, 12, 9, "#D7CCC8"), ellipse(72, 56, 12, 9, "#D7CCC8"), ellipse(64, 50, 5, 3.5, "#4E342E"),
        path("M54 62 L56 96 L62 64 Z", "#FFFDE7"), path("M74 62 L72 96 L66 64 Z", "#FFFDE7"),
        line("M46 54 L34 52 M46 58 L34 60 M82 54 L94 52 M82 58 L94 60", "#5D4037", 1.5),
    )


def glue():
    return svg(
        ellipse(64, 120, 30, 4, "#000000", 'opacity="0.12"'),
        path("M40 50 Q40 42 48 42 L80 42 Q88 42 88 50 L90 112 Q90 118 84 118 L44 118 Q38 118 38 112 Z", "#FFFFFF"),
        rect(44, 64, 40, 34, "#42A5F5", 4), path("M56 74 Q64 66 72 74 Q72 86 64 90 Q56 86 56 74 Z", "#FFFFFF"),
        rect(48, 28, 32, 16, "#FF7043", 4), path("M58 28 L64 6 L70 28 Z", "#FF7043"),
        path("M64 6 Q70 14 66 20 Q60 16 64 6 Z", "#ECEFF1"), circle(76, 16, 3, "#ECEFF1"),
    )


def stapler():
    return svg(
        ellipse(64, 112, 54, 6, "#000000", 'opacity="0.12"'),
        rect(10, 94, 108, 14, "#455A64", 7),
        path("M14 84 Q14 66 34 62 L108 50 Q120 50 120 62 L120 70 Q118 80 106 82 L24 94 Q14 94 14 84 Z", "#E53935"),
        path("M30 66 L108 54 Q114 54 116 60 L34 72 Z", "#EF9A9A", 'opacity="0.7"'),
        circle(26, 84, 8, "#B0BEC5"), rect(96, 84, 20, 10, "#90A4AE", 3),
    )


def forklift():
    return svg(
        ellipse(64, 120, 56, 4, "#000000", 'opacity="0.12"'),
        rect(94, 14, 8, 96, "#546E7A"), rect(104, 14, 6, 96, "#455A64"),
        rect(98, 96, 30, 6, "#37474F"), rect(106, 70, 22, 26, "#A1887F", 2), line("M106 82 L128 82", "#8D6E63", 2),
        path("M20 64 L40 64 L46 28 L78 28 L84 64 L92 64 L92 104 L14 104 L14 72 Z", "#FBC02D"),
        path("M50 34 L74 34 L78 62 L46 62 Z", "#B3E5FC"), rect(14, 74, 16, 30, "#F9A825", 3),
        line("M46 28 L42 62 M78 28 L82 62", "#37474F", 4), rect(42, 24, 40, 6, "#37474F", 2),
        circle(34, 104, 13, "#263238"), circle(34, 104, 6, "#B0BEC5"),
        circle(80, 106, 11, "#263238"), circle(80, 106, 5, "#B0BEC5"),
    )


def caravan():
    return svg(
        ellipse(64, 114, 56, 4, "#000000", 'opacity="0.12"'),
        path("M14 40 Q14 24 32 24 L100 24 Q118 24 118 44 L118 96 L14 96 Z", "#FAFAFA"),
        rect(14, 70, 104, 10, "#26A69A"), rect(14, 82, 104, 6, "#80CBC4"),
        rect(24, 36, 34, 24, "#81D4FA", 6), rect(24, 46, 34, 3, "#FFFFFF"),
        rect(68, 36, 22, 50, "#B2DFDB", 4), circle(84, 62, 2.5, "#455A64"),
        rect(96, 38, 16, 16, "#81D4FA", 4),
        rect(0, 88, 16, 4, "#607D8B", 2), circle(4, 90, 4, "#455A64"),
        circle(52, 98, 13, "#263238"), circle(52, 98, 6, "#B0BEC5"),
        rect(108, 96, 6, 16, "#607D8B", 2),
    )


def tarboosh():
    return svg(
        ellipse(64, 112, 46, 8, "#000000", 'opacity="0.12"'),
        path("M30 108 L40 30 Q64 20 88 30 L98 108 Q64 120 30 108 Z", "#C62828"),
        path("M40 30 Q64 20 88 30 Q64 40 40 30 Z", "#E53935"),
        path("M30 108 L33 86 Q64 96 95 86 L98 108 Q64 120 30 108 Z", "#B71C1C"),
        line("M64 28 Q80 40 84 70", "#212121", 3), circle(64, 28, 4, "#212121"),
        path("M80 68 L90 68 L94 94 L76 94 Z", "#212121"),
        rect(44, 40, 6, 50, "#FFFFFF", 3, 'opacity="0.25"'),
    )


def bathrobe():
    return svg(
        path("M40 12 L54 8 L64 30 L74 8 L88 12 L116 40 L104 56 L94 46 L98 122 L30 122 L34 46 L24 56 L12 40 Z", "#4FC3F7"),
        path("M54 8 L64 30 L74 8 L80 10 L66 64 L62 64 L48 10 Z", "#FFFFFF"),
        path("M34 70 L94 70 L94 80 L34 80 Z", "#0288D1"), path("M58 78 L52 104 L60 104 L64 80 Z", "#0288D1"),
        path("M70 78 L78 104 L70 104 L64 80 Z", "#0288D1"),
        rect(38, 90, 18, 14, "#29B6F6", 3), rect(12, 38, 16, 4, "#FFFFFF", 2, 'transform="rotate(40 20 40)"'),
        rect(100, 38, 16, 4, "#FFFFFF", 2, 'transform="rotate(-40 108 40)"'),
    )


def wardrobe():
    return svg(
        ellipse(64, 122, 44, 4, "#000000", 'opacity="0.12"'),
        rect(24, 8, 80, 108, "#A1673F", 6), rect(20, 4, 88, 10, "#8D5A36", 4),
        rect(30, 18, 32, 88, "#C68A55", 3), rect(66, 18, 32, 88, "#C68A55", 3),
        rect(34, 24, 24, 36, "#D9A36E", 3), rect(70, 24, 24, 36, "#D9A36E", 3),
        rect(34, 66, 24, 34, "#D9A36E", 3), rect(70, 66, 24, 34, "#D9A36E", 3),
        circle(58, 62, 3, "#FFD54F"), circle(70, 62, 3, "#FFD54F"),
        rect(28, 114, 8, 8, "#6D4C41", 2), rect(92, 114, 8, 8, "#6D4C41", 2),
    )


def kettle():
    return svg(
        ellipse(64, 120, 40, 5, "#000000", 'opacity="0.12"'),
        rect(26, 108, 76, 12, "#455A64", 5),
        path("M34 108 L40 40 Q64 30 88 40 L94 108 Z", "#26A69A"),
        path("M40 44 Q64 36 88 44 L88 50 Q64 42 40 50 Z", "#00897B"),
        path("M46 36 Q64 24 82 36 Z", "#00796B"), rect(58, 24, 12, 8, "#455A64", 3),
        path("M36 56 L16 40 L12 46 L34 66 Z", "#26A69A"),
        path("M92 50 Q116 56 112 80 Q110 96 96 100 L94 90 Q104 86 104 76 Q104 62 90 60 Z", "#455A64"),
        rect(52, 64, 14, 34, "#B2DFDB", 5), rect(55, 82, 8, 13, "#4FC3F7", 3),
        circle(48, 50, 4, "#FFFFFF", 'opacity="0.5"'),
        line("M70 22 Q66 12 72 4 M80 24 Q76 14 82 6", "#B0BEC5", 3),
    )


def curtains():
    return svg(
        rect(22, 18, 84, 96, "#81D4FA", 3), rect(22, 64, 84, 4, "#FFFFFF"), rect(62, 18, 4, 96, "#FFFFFF"),
        circle(88, 38, 9, "#FFF176"),
        rect(8, 8, 112, 8, "#8D6E63", 4), circle(10, 12, 6, "#6D4C41"), circle(118, 12, 6, "#6D4C41"),
        path("M12 14 L52 14 Q46 60 30 72 Q44 96 40 124 L12 124 Z", "#E53935"),
        path("M116 14 L76 14 Q82 60 98 72 Q84 96 88 124 L116 124 Z", "#E53935"),
        line("M22 16 Q20 70 22 122 M34 16 Q30 60 32 72", "#C62828", 3),
        line("M106 16 Q108 70 106 122 M94 16 Q98 60 96 72", "#C62828", 3),
        rect(24, 70, 14, 6, "#FFC107", 3), rect(90, 70, 14, 6, "#FFC107", 3),
    )


def toaster():
    return svg(
        ellipse(64, 120, 48, 5, "#000000", 'opacity="0.12"'),
        rect(38, 14, 22, 40, "#E0A458", 8), rect(68, 10, 22, 44, "#E0A458", 8),
        rect(41, 17, 16, 30, "#F3D19C", 6), rect(71, 13, 16, 34, "#F3D19C", 6),
        rect(16, 40, 96, 76, "#CFD8DC", 18), rect(16, 40, 96, 22, "#ECEFF1", 12),
        rect(36, 44, 26, 6, "#455A64", 3), rect(66, 44, 26, 6, "#455A64", 3),
        rect(26, 104, 14, 10, "#546E7A", 3), rect(88, 104, 14, 10, "#546E7A", 3),
        rect(108, 66, 10, 22, "#E53935", 4), circle(64, 90, 6, "#E53935"),
        rect(24, 70, 10, 30, "#FFFFFF", 5, 'opacity="0.6"'),
    )


def blender():
    return svg(
        ellipse(64, 122, 36, 4, "#000000", 'opacity="0.12"'),
        path("M36 92 L92 92 L98 120 L30 120 Z", "#E53935"), circle(64, 106, 7, "#FFFFFF"), circle(64, 106, 3.5, "#B71C1C"),
        path("M34 20 L94 20 L86 90 L42 90 Z", "#B3E5FC", 'opacity="0.9"'),
        path("M40 52 L88 52 L86 90 L42 90 Z", "#FF7043"), path("M42 60 Q64 52 86 60 L86 64 Q64 56 42 64 Z", "#FFAB91"),
        circle(52, 72, 4, "#FFCC80"), circle(72, 78, 5, "#FFCC80"),
        path("M94 30 Q112 34 110 56 Q108 74 90 76 L91 68 Q102 66 102 54 Q102 40 93 38 Z", "#81D4FA"),
        rect(30, 12, 68, 10, "#455A64", 4), rect(56, 4, 16, 10, "#455A64", 3),
        rect(40, 26, 6, 56, "#FFFFFF", 3, 'opacity="0.6"'),
    )


DRAWINGS = {
    "apricot": apricot, "plum": plum, "raspberry": raspberry, "artichoke": artichoke, "radish": radish, "lychee": lychee, "okra": okra, "spinach": spinach,
    "sharpener": sharpener, "chalk": chalk, "blanket": blanket, "carpet": carpet,
    "pyjamas": pyjamas, "uniform": uniform, "table": table,
    "tarboosh": tarboosh, "bathrobe": bathrobe, "jumper": jumper, "hoodie": hoodie, "jacket": jacket,
    "skirt": skirt, "carriage": carriage, "stove": stove, "cashier": cashier, "walrus": walrus,
    "glue": glue, "stapler": stapler, "forklift": forklift, "caravan": caravan, "wardrobe": wardrobe, "kettle": kettle, "curtains": curtains, "toaster": toaster, "blender": blender,
    "butcher": butcher, "tailor": tailor, "carpenter": carpenter, "reporter": reporter,
    "bellboy": bellboy, "lawyer": lawyer, "meerkat": meerkat,
    "orange": orange, "lamb": lamb, "hyena": hyena, "gazelle": gazelle, "pony": pony, "ostrich": ostrich,
    "seagull": seagull, "pelican": pelican, "partridge": partridge, "starling": starling, "skylark": skylark,
    "pigeon": pigeon, "sparrow": sparrow, "goldfinch": goldfinch, "vulture": vulture, "canary": canary, "stork": stork, "heron": heron,
    "mule": lambda: animal("#8D6E63", "#BCAAA4", "#795548", "#8D6E63", "#6D4C41", long_ears=True,
                           mane="#4E342E", packs=("#C62828", "#E65100"), snout="#D7CCC8"),
}


def main():
    os.makedirs(OUT, exist_ok=True)
    for word, params in BIRDS.items():
        with open(os.path.join(OUT, word + ".svg"), "w", encoding="utf-8") as f:
            f.write(bird(**params))
    for word, draw in DRAWINGS.items():
        with open(os.path.join(OUT, word + ".svg"), "w", encoding="utf-8") as f:
            f.write(draw())


if __name__ == "__main__":
    main()
