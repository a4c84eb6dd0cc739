"""Draws the Arabic text of every key of content/Localization/Interface.json and Hints.json into
content/Picture/Arabic/KEY.png: the engine draws no Arabic shaping, so boards show these pictures.
Needs Debian's python3-pil (with libraqm) and fonts-noto-core. Run: /usr/bin/python3 tools/BoardMaker/arabic.py"""
import json, os, re
from PIL import Image, ImageDraw, ImageFont

HERE = os.path.dirname(os.path.abspath(__file__))
CONTENT = os.path.normpath(os.path.join(HERE, '..', '..', 'content'))
FONT = '/usr/share/fonts/truetype/noto/NotoSansArabic-Bold.ttf'
CREAM = (255, 244, 220, 255)
# Long texts wrap at this width (pixels = interface units); the rest stay on one line.
WRAP = {'HelpTips': 520, 'LostData': 520, 'WantToProceed': 520, 'EscapeSuccess': 600, 'WatchAds': 520,
        'AdsError': 520, 'TryAgain': 520, 'AdsInternet': 520, 'ShareTitle': 560}
SIZE = {'LanguageName': 26, 'HelpTips': 28, 'Congrats': 44, 'EscapeSuccess': 28, 'Menu': 38, 'Language': 32, 'Sounds': 34, 'Credits': 24, 'PrivacyPolicy': 24}
TABLES = ['Interface.json', 'Hints.json']
# Texts that are not keys of the table: the language's own name on the language board.
EXTRA = {'LanguageName': 'العربية'}


# Hint and answer page captions (HintN_P, AnswerN_P) fill their page's text box.
CAPTION = re.compile(r'^(Hint|Answer)\d+_\d+$')
CAPTION_WRAP, CAPTION_SIZE = 600, 28


def setting(table, key, default):
    if CAPTION.match(key):
        return CAPTION_SIZE if table is SIZE else CAPTION_WRAP
    for prefix, value in table.items():
        if key.startswith(prefix):
            return value
    return default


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
    size = setting(SIZE, key, 30)
    font = ImageFont.truetype(FONT, size, layout_engine=ImageFont.Layout.RAQM)
    lines = lines_of(font, text, setting(WRAP, key, None))
    step = round(size * 1.5)
    widths = [font.getlength(l, direction='rtl', language='ar') for l in lines]
    w = int(max(widths)) + 8
    h = step * len(lines) + 4
    img = Image.new('RGBA', (w, h), (0, 0, 0, 0))
    d = ImageDraw.Draw(img)
    for i, (l, lw) in enumerate(zip(lines, widths)):
        d.text(((w - lw) / 2, i * step + step / 2 + 2), l, font=font, fill=CREAM, anchor='lm', direction='rtl', language='ar')
    out = os.path.join(CONTENT, 'Picture', 'Arabic', key + '.png')
    img.save(out, optimize=True)


def main():
    os.makedirs(os.path.join(CONTENT, 'Picture', 'Arabic'), exist_ok=True)
    texts = {}
    for name in TABLES:
        src = open(os.path.join(CONTENT, 'Localization', name), encoding='utf-8').read()
        # The tables allow comments and a trailing comma, as the game's loader does.
        src = re.sub(r',(\s*})\s*$', r'\1', re.sub(r'^\s*//.*$', '', src, flags=re.M))
        table = json.loads(src)
        texts.update({k: v['ar'] for k, v in table.items() if v.get('ar')})
    texts.update(EXTRA)
    for key, text in sorted(texts.items()):
        render(key, text)
    print(len(texts), 'pictures')


if __name__ == '__main__':
    main()
