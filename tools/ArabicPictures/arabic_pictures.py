"""Shared drawing for the tools that turn Arabic texts into content/Picture/Arabic/KEY.png: the engine
draws no Arabic shaping, so boards show these pictures. Needs Debian's python3-pil (with libraqm) and
fonts-noto-core. Used by tools/BoardMaker/arabic.py and tools/ZoomText/arabic.py."""
import json, os, re
from PIL import Image, ImageDraw, ImageFont

HERE = os.path.dirname(os.path.abspath(__file__))
CONTENT = os.path.normpath(os.path.join(HERE, '..', '..', 'content'))
FONTS = '/usr/share/fonts/truetype/noto/'
CREAM = (255, 244, 220, 255)


def arabic_texts(*tables):
    """The 'ar' text of every key of the named tables in content/Localization/, later tables winning."""
    texts = {}
    for name in tables:
        src = open(os.path.join(CONTENT, 'Localization', name), encoding='utf-8').read()
        # The tables allow comments and a trailing comma, as the game's loader does.
        src = re.sub(r',(\s*})\s*$', r'\1', re.sub(r'^\s*//.*$', '', src, flags=re.M))
        table = json.loads(src)
        texts.update({k: v['ar'] for k, v in table.items() if v.get('ar')})
    return texts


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


def render(key, text, font_file, size, wrap, colour, right_aligned):
    """Draws one text shaped right to left, centred or right-aligned, wrapped at wrap pixels (None: one line)."""
    font = ImageFont.truetype(FONTS + font_file, size, layout_engine=ImageFont.Layout.RAQM)
    lines = lines_of(font, text, wrap)
    step = round(size * 1.5)
    widths = [font.getlength(l, direction='rtl', language='ar') for l in lines]
    w = int(max(widths)) + 8
    h = step * len(lines) + 4
    img = Image.new('RGBA', (w, h), (0, 0, 0, 0))
    d = ImageDraw.Draw(img)
    for i, (l, lw) in enumerate(zip(lines, widths)):
        x = w - 4 - lw if right_aligned else (w - lw) / 2
        d.text((x, i * step + step / 2 + 2), l, font=font, fill=colour, anchor='lm', direction='rtl', language='ar')
    img.save(os.path.join(CONTENT, 'Picture', 'Arabic', key + '.png'), optimize=True)


def render_all(texts, style, font_file, right_aligned):
    """Draws every text; style(key) gives (size, wrap width or None, colour)."""
    os.makedirs(os.path.join(CONTENT, 'Picture', 'Arabic'), exist_ok=True)
    for key, text in sorted(texts.items()):
        size, wrap, colour = style(key)
        render(key, text, font_file, size, wrap, colour, right_aligned)
    print(len(texts), 'pictures')
