#!/usr/bin/python3
"""Renders the prepared pictures of the Arabic texts: one transparent PNG per text key, in
content/Picture/Arabic/<Key>.png, shaped right to left with the committed Arabic font.

The texts are the strings of content/Localization/*.json (or of the files given) that stand
under a property named "Arabic" or "ar", or anywhere in a file named Arabic.json or ar.json;
a text's key is the nearest property around it that is not a language.
Needs Debian's python3-pil (with its raqm layout):
    /usr/bin/python3 tools/PictureMaker/arabic.py [TABLE.json ...] [--out DIR]"""
import json
import pathlib
import re
import sys
from PIL import Image, ImageDraw, ImageFilter, ImageFont, features

root = pathlib.Path(__file__).resolve().parents[2]
args = sys.argv[1:]
out = root / "content" / "Picture" / "Arabic"
if "--out" in args:
    i = args.index("--out")
    out = pathlib.Path(args[i + 1])
    del args[i:i + 2]
tables = [pathlib.Path(a) for a in args] or sorted((root / "content" / "Localization").glob("*.json"))
languages = {re.sub(r"[^0-9a-z]", "", k.lower()) for k in
             json.loads((root / "tools" / "FontSubset" / "languages.json").read_text(encoding="utf-8"))}
ARABIC = {"arabic", "ar"}
if not features.check("raqm"):
    sys.exit("PIL has no raqm layout: apt-get install libraqm0")
font_path = str(root / "content" / "Font" / "Arabic.ttf")
PAPER = (240, 228, 200, 255)
INK = (16, 14, 24, 255)


def norm(s):
    return re.sub(r"[^0-9a-z]", "", s.lower())


def texts(node, key, arabic, found):
    if isinstance(node, dict):
        for name, value in node.items():
            n = norm(name)
            texts(value, key if n in languages else name, arabic or n in ARABIC, found)
    elif isinstance(node, list):
        for value in node:
            texts(value, key, arabic, found)
    elif isinstance(node, str) and arabic and key:
        found[key] = node


def wrap(draw, text, font, width):
    lines, line = [], ""
    for word in text.split():
        trial = f"{line} {word}".strip()
        if line and draw.textlength(trial, font=font, direction="rtl") > width:
            lines.append(line)
            line = word
        else:
            line = trial
    return lines + ([line] if line else [])


def render(key, text, size=44, width=640):
    font = ImageFont.truetype(font_path, size, layout_engine=ImageFont.Layout.RAQM)
    probe = ImageDraw.Draw(Image.new("RGBA", (1, 1)))
    lines = [l for para in text.split("\n") for l in (wrap(probe, para, font, width) or [""])]
    line_h = int(size * 1.6)
    w = int(max(probe.textlength(l, font=font, direction="rtl") for l in lines)) + 24
    h = line_h * len(lines) + 16
    img = Image.new("RGBA", (w, h), (0, 0, 0, 0))
    d = ImageDraw.Draw(img)
    for i, l in enumerate(lines):
        # Right-aligned, as Arabic reads; an ink edge keeps it legible on any board.
        d.text((w - 12, 8 + line_h * i + line_h // 2), l, font=font, fill=PAPER, anchor="rm",
               direction="rtl", language="ar", stroke_width=2, stroke_fill=INK)
    out.mkdir(parents=True, exist_ok=True)
    img.save(out / f"{key}.png", optimize=True)


found = {}
for path in tables:
    data = json.loads(path.read_text(encoding="utf-8-sig"))
    texts(data, None, norm(path.stem) in ARABIC, found)
for key, text in sorted(found.items()):
    render(key, text)
    print(f"{key}: {out / (key + '.png')}")
if not found:
    print("no Arabic texts found")
