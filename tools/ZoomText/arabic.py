"""Draws the Arabic text of every key of content/Localization/zoom.json into
content/Picture/Arabic/KEY.png (beside the interface's), shaped right to left: the engine draws no Arabic shaping, so
the zoom boards show these pictures. Needs Debian's python3-pil (with libraqm) and fonts-noto-core.
Run: /usr/bin/python3 tools/ZoomText/arabic.py"""
import os, sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', 'ArabicPictures'))
from arabic_pictures import CREAM, arabic_texts, render_all

FONT = 'NotoSansArabic-Regular.ttf'
INK = (42, 34, 48, 255)
GLASS_INK = (32, 52, 58, 255)
# key prefix: (font size, wrap width or None, colour); the first prefix that matches wins.
STYLE = [
    ('Sumaho.MailBody', 24, 320, GLASS_INK),
    ('Sumaho.Mail', 22, 320, GLASS_INK),
    ('Sumaho.', 24, 300, GLASS_INK),
    ('Memo.Title', 40, None, INK),
    ('Memo.', 30, 500, INK),
    ('BookBoard.Title', 40, None, INK),
    ('BookBoard.', 28, 500, INK),
    ('', 30, 600, CREAM),
]


def style(key):
    return next(s[1:] for s in STYLE if key.startswith(s[0]))


def main():
    # Right-aligned, as Arabic paragraphs read.
    render_all(arabic_texts('zoom.json'), style, FONT, right_aligned=True)


if __name__ == '__main__':
    main()
