#!/usr/bin/env python3
"""Takes the chosen word pictures out of Iconify's JSON icon sets into the art tool's content.

Run by hand, never in CI, after unpacking the npm package that holds the sets:

    npm pack @iconify/json && tar xzf iconify-json-*.tgz
    python3 tools/pictures/extract.py package/json

Reads picks.tsv beside this script (theme, picture, word, set, icon, tint), writes one SVG per
word into src/Quendle.Art/content/pictures/, and the manifest with the set, icon, licence and
change of every picture, with the sets' credits, into src/Quendle.Game/content/pictures/. Pictures of the set "quendle" are drawn for the game by draw.py.
"""

import json
import os
import re
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
OUT = os.path.join(HERE, "..", "..", "src", "Quendle.Art", "content", "pictures")
LISTS = os.path.join(HERE, "..", "..", "src", "Quendle.Game", "content", "pictures")

# The blue of IconPark's two-tone icons, which a tint replaces.
ICON_PARK_BLUE = "#2F88FF"


# The credit line of each set, as its makers ask for it.
CREDITS = {
    "noto": "Noto Emoji by Google Inc., Apache License 2.0 (github.com/googlefonts/noto-emoji)",
    "twemoji": "Twemoji by Twitter Inc. and contributors, CC BY 4.0 (github.com/jdecked/twemoji)",
    "fluent-emoji-flat": "Fluent Emoji Flat by Microsoft Corporation, MIT License (github.com/microsoft/fluentui-emoji)",
    "openmoji": "OpenMoji, the open-source emoji and icon project, CC BY-SA 4.0 (openmoji.org)",
    "xero-emoji": "Xero Emoji by Max Infeld, CC BY 4.0 (github.com/maximusmaximus/xeroemoji)",
    "game-icons": "Icons made by Delapouite and Caro Asercion from game-icons.net, CC BY 3.0; tinted for the game",
    "streamline-ultimate-color": "Streamline Ultimate Color icons by Streamline, CC BY 4.0 (streamlinehq.com)",
    "streamline-freehand-color": "Streamline Freehand Color icons by Streamline, CC BY 4.0 (streamlinehq.com)",
    "icon-park": "IconPark by ByteDance, Apache License 2.0 (github.com/bytedance/IconPark); recoloured",
    "iconito": "Iconito Food icons by Iconito, MIT License (github.com/iconi-to/free-food)",
    "withicons-soft3d": "with icons Soft 3D by Evergrow, MIT License (github.com/withevergrow/withicons)",
    "iconoven": "IconOven by Appic Marketing, MIT License (iconoven.com); tinted for the game",
    "hugeicons": "Hugeicons, MIT License (hugeicons.com); tinted for the game",
    "pinhead": "Pinhead Map Icons by Quincy Morgan, CC0 1.0 (github.com/waysidemapping/pinhead); tinted for the game",
}


def read_picks():
    picks = []
    with open(os.path.join(HERE, "picks.tsv"), encoding="utf-8") as f:
        for line in f:
            if line.startswith("#") or not line.strip():
                continue
            theme, picture, word, icon_set, icon, tint = (line.rstrip("\n").split("\t") + [""])[:6]
            picks.append((int(theme), int(picture), word, icon_set, icon, tint))
    return picks


def resolve(data, name):
    """The icon's body and box, following aliases and their flips."""
    icons, aliases = data["icons"], data.get("aliases", {})
    hflip = vflip = False
    rotate = 0
    props = {}
    while name in aliases:
        alias = aliases[name]
        hflip ^= alias.get("hFlip", False)
        vflip ^= alias.get("vFlip", False)
        rotate += alias.get("rotate", 0)
        for key in ("left", "top", "width", "height"):
            props.setdefault(key, alias.get(key))
        name = alias["parent"]
    icon = icons[name]
    box = []
    for key, default in (("left", 0), ("top", 0), ("width", data.get("width", 16)), ("height", data.get("height", 16))):
        value = props.get(key)
        box.append(value if value is not None else icon.get(key, data.get(key, default)))
    if hflip or vflip or rotate % 4:
        raise SystemExit(f"{name}: flipped or turned icons are not handled")
    return icon["body"], box


def tinted(body, icon_set, tint):
    if not tint:
        return body, ""
    if icon_set == "icon-park":
        changed = body.replace(ICON_PARK_BLUE, tint).replace(ICON_PARK_BLUE.lower(), tint)
        changed = changed.replace('fill="none"', f'fill="{tint}"') if changed == body else changed
        return changed, f"blue fill tinted {tint}"
    return body.replace("currentColor", tint), f"tinted {tint}"


def main():
    if len(sys.argv) != 2:
        raise SystemExit(__doc__)
    folder = sys.argv[1]
    os.makedirs(OUT, exist_ok=True)
    sets = {}
    rows = []
    for theme, picture, word, icon_set, icon, tint in read_picks():
        file_name = word + ".svg"
        if icon_set == "quendle":
            rows.append((theme, picture, word, file_name, "quendle", icon, "CC0-1.0", "drawn for the game"))
            continue
        if icon_set not in sets:
            with open(os.path.join(folder, icon_set + ".json"), encoding="utf-8") as f:
                sets[icon_set] = json.load(f)
        data = sets[icon_set]
        body, (left, top, width, height) = resolve(data, icon)
        body, change = tinted(body, icon_set, tint)
        # Gradient ids are unique within a file, which is all an SVG needs.
        svg = (
            f'<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" '
            f'width="{width}" height="{height}" viewBox="{left} {top} {width} {height}">{body}</svg>\n'
        )
        with open(os.path.join(OUT, file_name), "w", encoding="utf-8") as f:
            f.write(svg)
        licence = data["info"]["license"]["spdx"]
        rows.append((theme, picture, word, file_name, icon_set, icon, licence, change or "unchanged"))

    with open(os.path.join(LISTS, "manifest.tsv"), "w", encoding="utf-8") as f:
        f.write("theme\tpicture\tword\tfile\tset\ticon\tlicence\tchange\n")
        for row in rows:
            f.write("\t".join(str(v) for v in row) + "\n")

    with open(os.path.join(LISTS, "credits.tsv"), "w", encoding="utf-8") as f:
        drawn = sum(1 for row in rows if row[4] == "quendle")
        f.write(f"quendle\tQuendle's own drawings ({drawn} pictures), free to use (CC0 1.0)\n")
        for icon_set in sorted(sets):
            f.write(f"{icon_set}\t{CREDITS[icon_set]}\n")


if __name__ == "__main__":
    main()
