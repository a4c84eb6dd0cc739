"""Writes content/Hint/HintN.json and content/Answer/AnswerN.json from the page tables below.
Each page is (screen number, caption key, extra HintPage settings); captions live in
content/Localization/Hints.json and their Arabic pictures in content/Picture/Arabic/KEY.png
(tools/BoardMaker/arabic.py). Buttons and backdrop are taken from Hint0/Answer0, so every hint
looks alike. Run: python3 tools/HintMaker/hints.py"""
import json, os, re

HERE = os.path.dirname(os.path.abspath(__file__))
CONTENT = os.path.normpath(os.path.join(HERE, '..', '..', 'content'))


def pages(kind, no, screens):
    """Pages numbered in order; captions keyed KIND + no + '_' + page."""
    return [(s, f'{kind}{no}_{i + 1}', {}) for i, s in enumerate(screens)]


# Hints of stretches 1 to 8: number -> (script, screens of the pages, script settings).
HINTS = {
    1: ('HintBase', [101, 101, 101], {}),
    2: ('HintBase', [105, 130, 100], {}),
    3: ('HintBase', [391, 240, 240], {}),
    4: ('HintBase', [331, 430, 430], {}),
    5: ('HintBase', [332, 260, 260], {}),
    6: ('HintBase', [262, 262], {}),
    7: ('HintBase', [410, 460, 460], {}),
    8: ('HintBase', [460, 462], {}),
    9: ('HintBase', [462, 122, 462], {}),
    10: ('HintBase', [160, 160, 162], {}),
    11: ('HintBase', [540, 163, 541], {}),
    12: ('HintBase', [171, 540, 540], {}),
    13: ('HintBase', [172, 172, 542], {}),
    14: ('HintBase', [545, 545, 546], {}),
    15: ('HintBase', [503, 503, 503], {}),
    16: ('HintBase', [504, 536, 536], {}),
    91: ('Hint91', [504, 504], {}),
    17: ('Hint17', [125, 125, 125, 460], {}),
    18: ('HintBase', [125, 125], {}),
    19: ('HintBase', [126, 126], {}),
    20: ('HintBase', [537, 610, 537], {}),
    21: ('HintBase', [621, 539, 621], {}),
    22: ('HintBase', [631, 126, 538, 622], {}),
    23: ('HintBase', [632, 632], {}),
    24: ('HintBase', [634, 641, 641], {}),
    25: ('HintBase', [642, 551, 551], {}),
    26: ('HintBase', [555, 555], {}),
    88: ('HintBase', [555, 559], {}),
    27: ('HintBase', [561, 555, 562], {}),
    28: ('HintBase', [564, 565, 556], {}),
    29: ('HintBase', [564, 350, 350], {}),
}

# The room's solved poses, as the answers show them.
COIN_STOPS = [[3.82, -13.395], [3.82, -13.475], [3.853, -13.47], [3.52, -13.48], [3.72, -13.49]]
ANSWERS = {
    1: ('AnswerBase', [101, 101], {}),
    # Owl: page 1 at rest (the fox, south), page 2 one turn (carp), page 3 two turns (deer), page 4 keeps it.
    2: ('Answer2', [130, 120, 110, 102], {'m_OwlAngle': [120, 240]}),
    3: ('AnswerBase', [240, 391], {}),
    4: ('AnswerBase', [430, 331], {}),
    # Lamp: pages 2 to 6 show presses 1 to 5; the sixth press is blue like the fifth, so page 7 keeps it.
    5: ('Answer5', [332, 260, 260, 260, 260, 260, 260], {'m_LampRed': [True, True, False, True, False]}),
    6: ('AnswerBase', [262], {}),
    7: ('AnswerBase', [460], {}),
    8: ('AnswerBase', [460], {}),
    9: ('Answer9', [460, 460, 460, 460, 460, 122], {'m_CoinPos': COIN_STOPS}),
    10: ('AnswerBase', [160, 162], {}),
    11: ('AnswerBase', [541], {}),
    12: ('AnswerBase', [540, 171], {}),
    # Bolt places: rest, pulled left, pulled right; pages 2 to 7 show the six pulls.
    13: ('Answer13', [172, 542, 542, 542, 542, 542, 542], {'m_BoltPosX': [-0.556, -0.689, -0.423], 'm_BoltOrder': [1, 2, 2, 1, 1, 2]}),
    14: ('AnswerBase', [545, 546], {}),
    15: ('AnswerBase', [503], {}),
    16: ('AnswerBase', [504, 536], {}),
    91: ('AnswerBase', [504], {}),
    17: ('Answer17', [125, 125], {}),
    18: ('AnswerBase', [125], {}),
    19: ('AnswerBase', [126], {}),
    20: ('AnswerBase', [610, 537], {}),
    21: ('AnswerBase', [539, 621], {}),
    # Letter box: the papers, the reasoning, then each solution letter off on one page, lit on the next.
    22: ('Answer22', [631, 126, 538, 622, 631, 631, 631, 631, 631, 631, 631, 631, 631, 631, 631, 631], {'m_SolutionButton': [9, 14, 7, 4]}),
    23: ('AnswerBase', [632], {}),
    24: ('AnswerBase', [641], {}),
    # Switches, left to right: +35 for down, -35 for up.
    25: ('Answer25', [642, 551], {'m_SwitchUp': [True, False, True, True, False, False]}),
    26: ('AnswerBase', [555], {}),
    88: ('AnswerBase', [555], {}),
    27: ('AnswerBase', [555, 562], {}),
    28: ('AnswerBase', [556, 565], {}),
    29: ('AnswerBase', [350], {}),
}

PAGE_AT = [0, 420, 0]
ARROWS = {'HintRightButton': [260, -378, 0], 'HintLeftButton': [-260, -378, 0]}
PANEL = [660, 240]
TEXT = [610, 220]


# The answer button of a hint's last page (hint 0 offers none), with the Arabic picture of its label.
ANSWER_BUTTON = {
    'name': 'HintAnswerButton',
    'components': [{'type': 'UiRect', 'Size': [200, 90]}, {'type': 'UiButton'}, {'type': 'HintAnswerButton'},
                   {'type': 'ArabicLabel', 'm_TextObj': '@HintAnswerButton/AnswerImageObj/Text', 'm_ARImageObj': '@HintAnswerButton/AnswerImageObj/ARText'}],
    'children': [{'name': 'AnswerImageObj',
                  'components': [{'type': 'UiRect', 'Size': [200, 90]}, {'type': 'UiImage', 'Picture': 'Ui/BoardButton', 'RaycastTarget': False}],
                  'children': [{'name': 'Text', 'components': [{'type': 'UiRect', 'Size': [180, 70]},
                                                               {'type': 'UiText', 'Value': '', 'FontSize': 30, 'Color': '#FFF4DC'},
                                                               {'type': 'LocalizedText', 'Key': 'Answer'}]},
                               {'name': 'ARText', 'active': False, 'components': [{'type': 'UiRect', 'Size': [180, 70]},
                                                                                  {'type': 'UiImage', 'Picture': 'Arabic/Answer', 'RaycastTarget': False, 'PreserveAspect': True}]}]}],
}


def load(path):
    src = open(path, encoding='utf-8').read()
    return json.loads(re.sub(r'^\s*//.*$', '', src, flags=re.M))


def page(index, key, extra):
    name = f'Page{index}'
    return {
        'name': name, 'position': PAGE_AT,
        'components': [
            {'type': 'UiRect', 'Size': PANEL},
            dict({'type': 'HintPage'}, **extra),
            {'type': 'ArabicLabel', 'm_TextObj': f'@{name}/Text', 'm_ARImageObj': f'@{name}/ARText'},
        ],
        'children': [
            {'name': 'Panel', 'components': [{'type': 'UiRect', 'Size': PANEL},
                                             {'type': 'UiImage', 'Picture': 'Ui/BoardBackground', 'RaycastTarget': False}]},
            {'name': 'Text', 'components': [{'type': 'UiRect', 'Size': TEXT},
                                            {'type': 'UiText', 'Value': '', 'FontSize': 28, 'Color': '#FFF4DC'},
                                            {'type': 'LocalizedText', 'Key': key}]},
            {'name': 'ARText', 'active': False, 'components': [{'type': 'UiRect', 'Size': TEXT},
                                                               {'type': 'UiImage', 'Picture': 'Arabic/' + key, 'RaycastTarget': False, 'PreserveAspect': True}]},
        ],
    }


def write(kind, no, script, screens, settings, template, answer):
    fields = {'type': script, 'm_ScreenNo': screens}
    if answer:
        fields['m_OnAnswer'] = True
    fields.update(settings)
    fixed = [dict(c) for c in template['children'] if not c['name'].startswith('Page') and c['name'] != 'HintAnswerButton']
    if answer:
        fixed.insert(2, ANSWER_BUTTON)
    else:
        # An answer's script moves its arrows only on 3:4 displays; elsewhere they stay where the hint's stand.
        for c in fixed:
            if c['name'] in ARROWS:
                c['position'] = ARROWS[c['name']]
    obj = {'name': f'{kind}{no}', 'components': [fields],
           'children': [page(i + 1, key, extra) for i, (_, key, extra) in enumerate(pages(kind, no, screens))] + fixed}
    head = f'// {kind} {no}: made by tools/HintMaker/hints.py from its page table; captions in Localization/Hints.json.\n'
    with open(os.path.join(CONTENT, kind, f'{kind}{no}.json'), 'w', encoding='utf-8') as f:
        f.write(head + json.dumps(obj, ensure_ascii=False, indent=1) + '\n')


def keys():
    """Every caption key the pages use, in page order."""
    out = []
    for kind, table in (('Hint', HINTS), ('Answer', ANSWERS)):
        for no, (_, screens, _) in table.items():
            out += [k for _, k, _ in pages(kind, no, screens)]
    return out


def main():
    hint0 = load(os.path.join(CONTENT, 'Hint', 'Hint0.json'))
    answer0 = load(os.path.join(CONTENT, 'Answer', 'Answer0.json'))
    for no, (script, screens, settings) in HINTS.items():
        write('Hint', no, script, screens, settings, hint0, True)
    for no, (script, screens, settings) in ANSWERS.items():
        write('Answer', no, script, screens, settings, answer0, False)
    print(len(HINTS), 'hints,', len(ANSWERS), 'answers,', len(keys()), 'captions')


if __name__ == '__main__':
    main()
