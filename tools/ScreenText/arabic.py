"""Draws the Arabic text of every screen text (content/Localization/Screens.json) into
content/Picture/Arabic/KEY.png at its text's size and colour, wrapped to its box: the engine draws no
Arabic shaping, so the screens show these pictures. Needs Debian's python3-pil (with libraqm) and
fonts-noto-core. Run after localize.py: /usr/bin/python3 tools/ScreenText/arabic.py"""
import os, sys
from PIL import Image, ImageDraw, ImageFont

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, os.path.join(HERE, '..', 'ArabicPictures'))
sys.path.insert(0, HERE)
from arabic_pictures import CONTENT, FONTS, arabic_texts, lines_of
import localize

FONT = 'NotoSansArabic-Regular.ttf'


def colour(hex_colour):
    h = hex_colour.lstrip('#')
    return tuple(int(h[i:i + 2], 16) for i in range(0, 6, 2)) + (255,)


def render(key, text, size, box, ink):
    """One text, each of its lines wrapped to the box's width, right-aligned as Arabic reads."""
    font = ImageFont.truetype(FONTS + FONT, size, layout_engine=ImageFont.Layout.RAQM)
    lines = [l for para in text.split('\n') for l in (lines_of(font, para, box[0]) if para else [''])]
    step = round(size * 1.5)
    widths = [font.getlength(l, direction='rtl', language='ar') for l in lines]
    w, h = int(max(widths)) + 8, step * len(lines) + 4
    img = Image.new('RGBA', (w, h), (0, 0, 0, 0))
    d = ImageDraw.Draw(img)
    for i, (l, lw) in enumerate(zip(lines, widths)):
        if l:
            x = w - 4 - lw if len(lines) > 1 else (w - lw) / 2
            d.text((x, i * step + step / 2 + 2), l, font=font, fill=ink, anchor='lm', direction='rtl', language='ar')
    img.save(os.path.join(CONTENT, 'Picture', 'Arabic', key + '.png'), optimize=True)


def main():
    texts = arabic_texts('Screens.json')
    boxes = localize.table()
    for key, text in sorted(texts.items()):
        _, size, box, ink = boxes[key]
        render(key, text, size, box, colour(ink))
    print(len(texts), 'pictures')


if __name__ == '__main__':
    main()
