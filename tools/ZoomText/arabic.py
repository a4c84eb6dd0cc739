"""Draws the Arabic text of every key of content/Localization/zoom.json into
content/Picture/Arabic/KEY.png (beside the interface's), shaped right to left: the engine draws no Arabic shaping, so
the zoom boards show these pictures. Needs Debian's python3-pil (with libraqm) and fonts-noto-core.
Run: /usr/bin/python3 tools/ZoomText/arabic.py"""
import json, os, re
from PIL import Image, ImageDraw, ImageFont

HERE = os.path.dirname(os.path.abspath(__file__))
CONTENT = os.path.normpath(os.path.join(HERE, '..', '..', 'content'))
FONT = '/usr/share/fonts/truetype/noto/NotoSansArabic-Regular.ttf'
CREAM = (255, 244, 220, 255)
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


def lines_of(font, text, width):
    if width is None:
        return [text]
    lines, line = [], ''
    for word in text.split(' '):
        trial = (line + ' ' + word).strip()
        if line and font.getlength(trial, direction='rtl', language='ar') > width:
            lines.append(line)
            line = word
        else:
            line = trial
    lines.append(line)
    return lines


def render(key, text):
    size, wrap, colour = style(key)
    font = ImageFont.truetype(FONT, size, layout_engine=ImageFont.Layout.RAQM)
    lines = lines_of(font, text, wrap)
    step = round(size * 1.5)
    widths = [font.getlength(l, direction='rtl', language='ar') for l in lines]
    w = int(max(widths)) + 8
    h = step * len(lines) + 4
    img = Image.new('RGBA', (w, h), (0, 0, 0, 0))
    d = ImageDraw.Draw(img)
    for i, (l, lw) in enumerate(zip(lines, widths)):
        # Right-aligned, as Arabic paragraphs read.
        d.text((w - 4 - lw, i * step + step / 2 + 2), l, font=font, fill=colour, anchor='lm', direction='rtl', language='ar')
    img.save(os.path.join(CONTENT, 'Picture', 'Arabic', key + '.png'), optimize=True)


def main():
    os.makedirs(os.path.join(CONTENT, 'Picture', 'Arabic'), exist_ok=True)
    src = open(os.path.join(CONTENT, 'Localization', 'zoom.json'), encoding='utf-8').read()
    table = json.loads(re.sub(r'^\s*//.*$', '', src, flags=re.M))
    texts = {k: v['ar'] for k, v in table.items() if v.get('ar')}
    for key, text in sorted(texts.items()):
        render(key, text)
    print(len(texts), 'pictures')


if __name__ == '__main__':
    main()
