"""Draws the Arabic text of every key of content/Localization/Interface.json, Hints.json and Ads.json into
content/Picture/Arabic/KEY.png: the engine draws no Arabic shaping, so boards show these pictures.
Needs Debian's python3-pil (with libraqm) and fonts-noto-core. Run: /usr/bin/python3 tools/BoardMaker/arabic.py"""
import os, re, sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', 'ArabicPictures'))
from arabic_pictures import CREAM, arabic_texts, render_all

FONT = 'NotoSansArabic-Bold.ttf'
# Long texts wrap at this width (pixels = interface units); the rest stay on one line.
WRAP = {'HelpTips': 520, 'LostData': 520, 'WantToProceed': 520, 'EscapeSuccess': 600, 'WatchAds': 520,
        'AdsError': 520, 'TryAgain': 520, 'AdsInternet': 520, 'ShareTitle': 560}
SIZE = {'LanguageName': 26, 'HelpTips': 28, 'Congrats': 44, 'EscapeSuccess': 28, 'Menu': 38, 'Language': 32, 'Sounds': 34, 'Credits': 24, 'PrivacyPolicy': 24}
TABLES = ['Interface.json', 'Hints.json', 'Ads.json']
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


def style(key):
    return setting(SIZE, key, 30), setting(WRAP, key, None), CREAM


def main():
    texts = arabic_texts(*TABLES)
    texts.update(EXTRA)
    render_all(texts, style, FONT, right_aligned=False)


if __name__ == '__main__':
    main()
