#!/usr/bin/python3
"""Renders the loading scene's title pictures (Japanese and English) with the committed title font.
Needs Debian's python3-pil:  /usr/bin/python3 tools/PictureMaker/titles.py"""
import pathlib
from PIL import Image, ImageDraw, ImageFilter, ImageFont

root = pathlib.Path(__file__).resolve().parents[2]
font_path = str(root / "content" / "Font" / "Title.ttf")
out = root / "content" / "Picture" / "Title"
out.mkdir(parents=True, exist_ok=True)

PAPER = (240, 228, 200, 255)
LANTERN = (239, 172, 56, 255)
INK = (16, 14, 24, 255)


def title(name, lines, size=(720, 400)):
    """lines: (text, font size, colour, y centre)."""
    w, h = size
    glow = Image.new("RGBA", size, (0, 0, 0, 0))
    text = Image.new("RGBA", size, (0, 0, 0, 0))
    gd, td = ImageDraw.Draw(glow), ImageDraw.Draw(text)
    for s, px, colour, y in lines:
        font = ImageFont.truetype(font_path, px)
        # Lantern light behind the letters, then an ink edge so they read on any background.
        gd.text((w / 2, y), s, font=font, fill=LANTERN, anchor="mm", stroke_width=px // 10, stroke_fill=LANTERN)
        td.text((w / 2, y), s, font=font, fill=colour, anchor="mm", stroke_width=max(2, px // 28), stroke_fill=INK)
    glow = glow.filter(ImageFilter.GaussianBlur(14))
    glow.putalpha(glow.getchannel("A").point(lambda a: a * 0.55))
    img = Image.alpha_composite(glow, text)
    img.save(out / f"{name}.png", optimize=True)


title("TitleJa", [("幽霊屋敷", 150, PAPER, 170), ("からの脱出", 56, LANTERN, 305)])
title("TitleEn", [("YUREI YASHIKI", 80, PAPER, 170), ("Escape from the Haunted House", 36, LANTERN, 285)])
print("titles written to", out)
