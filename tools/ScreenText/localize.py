"""Localizes the player-visible texts of content/Screen/*.json: every UiText whose Value has letters
(puzzle symbols excepted) gets a sibling LocalizedText keyed Screen<N>_<object>, an Arabic picture
beside it (the engine draws Arabic unshaped) swapped in by ArabicLabel, and its texts in all twelve
languages in content/Localization/Screens.json, taken from tools/ScreenText/translations.json by the
English text. Files are edited as text, so their comments and layout stay.
Run: /usr/bin/python3 tools/ScreenText/localize.py, tools/ScreenText/arabic.py, localize.py again (it sizes
the pictures' boxes), then tools/FontSubset/subset.sh."""
import json, os, re, sys

HERE = os.path.dirname(os.path.abspath(__file__))
CONTENT = os.path.normpath(os.path.join(HERE, '..', '..', 'content'))
LANGS = ['en', 'ja', 'zh-Hans', 'zh-Hant', 'ko', 'es', 'de', 'fr', 'ru', 'it', 'pt', 'ar']
# Romanized kana and letters that are the puzzles' own symbols: the same in every language.
SYMBOLS = {'a', 'i', 'u', 'e', 'o', 'ka', 'ga', 'ta', 'na', 'ha', 'ba', 'pa', 'ma', 'ya', 'ra', 'va', 'ca'}


def is_symbol(value):
    if not re.search(r'[^\W\d_]', value):
        return True
    words = value.split()
    return all(w in SYMBOLS or re.fullmatch(r'[A-Z]|[IVX]+', w) for w in words)


class Node:
    """A parsed JSON value with its span in the source text."""
    def __init__(self, value, start, end):
        self.value, self.start, self.end = value, start, end


class Parser:
    """JSON with // comments and trailing commas, as the game's loader reads it."""
    def __init__(self, src):
        self.s, self.i = src, 0

    def ws(self):
        s = self.s
        while self.i < len(s):
            if s[self.i] in ' \t\r\n':
                self.i += 1
            elif s.startswith('//', self.i):
                self.i = s.find('\n', self.i) if '\n' in s[self.i:] else len(s)
            elif s.startswith('/*', self.i):
                self.i = s.index('*/', self.i) + 2
            else:
                break

    def value(self):
        self.ws()
        s, start = self.s, self.i
        c = s[start]
        if c == '{':
            self.i += 1
            d = {}
            while True:
                self.ws()
                if s[self.i] == '}':
                    self.i += 1
                    return Node(d, start, self.i)
                k = self.value().value
                self.ws()
                assert s[self.i] == ':', (self.i, s[self.i - 20:self.i + 20])
                self.i += 1
                d[k] = self.value()
                self.ws()
                if s[self.i] == ',':
                    self.i += 1
        if c == '[':
            self.i += 1
            a = []
            while True:
                self.ws()
                if s[self.i] == ']':
                    self.i += 1
                    return Node(a, start, self.i)
                a.append(self.value())
                self.ws()
                if s[self.i] == ',':
                    self.i += 1
        if c == '"':
            v, end = json.JSONDecoder().raw_decode(s, start)
            self.i = end
            return Node(v, start, end)
        m = re.compile(r'-?[0-9][0-9.eE+-]*|true|false|null').match(s, start)
        self.i = m.end()
        return Node(json.loads(m.group()), start, self.i)


def texts_of(node, parents=()):
    """(owner path, UiText component node, components array node) for every UiText, in document order."""
    obj = node.value
    name = obj['name'].value if 'name' in obj else ''
    path = parents + (name,)
    if 'components' in obj:
        comps = obj['components']
        for c in comps.value:
            if c.value.get('type') and c.value['type'].value == 'UiText':
                yield path, c, comps
    for ch in obj.get('children', Node([], 0, 0)).value:
        yield from texts_of(ch, path)


def screens():
    folder = os.path.join(CONTENT, 'Screen')
    for f in sorted(os.listdir(folder), key=lambda f: int(re.sub(r'\D', '', f) or 0)):
        if f.endswith('.json'):
            yield int(re.sub(r'\D', '', f)), os.path.join(folder, f)



def comp(comps, kind):
    return next((c for c in comps.value if c.value.get('type') and c.value['type'].value == kind), None)


def objects(node, parents=()):
    """(path from the root, object node) of every object, in document order."""
    obj = node.value
    path = parents + (obj['name'].value if 'name' in obj else '',)
    yield path, node
    for ch in obj.get('children', Node([], 0, 0)).value:
        yield from objects(ch, path)


def keys_of(n, found):
    """Screen<N>_<object> for each text; a name that carries different texts takes its parent's name too."""
    texts = {}
    for path, c, comps in found:
        texts.setdefault(path[-1], set()).add(c.value['Value'].value)
    return ['Screen%d_%s' % (n, '_'.join(path[-2:]) if len(texts[path[-1]]) > 1 else path[-1]) for path, c, comps in found]


def restructure(n, f):
    """Moves each text into a child Text with its LocalizedText, beside an ARText picture, under an ArabicLabel."""
    src = open(f, encoding='utf-8').read()
    root = Parser(src).value()
    found = []
    for path, node in objects(root):
        comps = node.value.get('components')
        if not comps or comp(comps, 'LocalizedText') or comp(comps, 'ArabicLabel'):
            continue
        t = comp(comps, 'UiText')
        if t and 'Value' in t.value and not is_symbol(t.value['Value'].value):
            found.append((path, t, comps, node))
    if not found:
        return 0
    edits = []
    for (path, t, comps, node), key in zip(found, keys_of(n, [x[:3] for x in found])):
        rel = '/'.join(path[1:])
        rect = comp(comps, 'UiRect')
        size = json.dumps([x.value for x in rect.value['Size'].value]) if rect else '[100, 40]'
        label = '{"type": "ArabicLabel", "m_TextObj": "@%s/Text", "m_ARImageObj": "@%s/ARText"}' % (rel, rel)
        edits.append((t.start, t.end, label))
        kids = ('{"name": "Text", "components": [{"type": "UiRect", "Size": %s}, %s, {"type": "LocalizedText", "Key": "%s"}]}, '
                '{"name": "ARText", "active": false, "components": [{"type": "UiRect", "Size": %s}, '
                '{"type": "UiImage", "Picture": "Arabic/%s", "RaycastTarget": false, "PreserveAspect": true}]}'
                % (size, src[t.start:t.end], key, size, key))
        ch = node.value.get('children')
        if ch is not None:
            edits.append((ch.start + 1, ch.start + 1, kids + (', ' if ch.value else '')))
        else:
            edits.append((node.end - 1, node.end - 1, ', "children": [' + kids + ']'))
    for a, b, text in sorted(edits, reverse=True):
        src = src[:a] + text + src[b:]
    Parser(src).value()
    open(f, 'w', encoding='utf-8').write(src)
    return len(found)


def png_size(key):
    """Width and height of content/Picture/Arabic/KEY.png, or None before it is drawn."""
    try:
        with open(os.path.join(CONTENT, 'Picture', 'Arabic', key + '.png'), 'rb') as f:
            head = f.read(24)
        return int.from_bytes(head[16:20], 'big'), int.from_bytes(head[20:24], 'big')
    except OSError:
        return None


def fit_pictures(f):
    """Gives each ARText its picture's own size, shrunk to fit the text's box (a picture is never stretched)."""
    src = open(f, encoding='utf-8').read()
    edits = []
    for path, node in objects(Parser(src).value()):
        comps = node.value.get('components')
        label = comps and comp(comps, 'ArabicLabel')
        if not label:
            continue
        kids = {c.value['name'].value: c for c in node.value['children'].value}
        box = [x.value for x in comp(kids['Text'].value['components'], 'UiRect').value['Size'].value]
        size_node = comp(kids['ARText'].value['components'], 'UiRect').value['Size']
        key = comp(kids['ARText'].value['components'], 'UiImage').value['Picture'].value.split('/', 1)[1]
        pic = png_size(key)
        if not pic:
            continue
        k = min(1.0, box[0] / pic[0], box[1] / pic[1])
        want = json.dumps([round(pic[0] * k), round(pic[1] * k)])
        if src[size_node.start:size_node.end] != want:
            edits.append((size_node.start, size_node.end, want))
    for a, b, text in sorted(edits, reverse=True):
        src = src[:a] + text + src[b:]
    if edits:
        open(f, 'w', encoding='utf-8').write(src)
    return len(edits)


def table():
    """Every localized screen text: key to (English, font size, box size, colour)."""
    out = {}
    for n, f in screens():
        root = Parser(open(f, encoding='utf-8').read()).value()
        for path, node in objects(root):
            comps = node.value.get('components')
            lt = comps and comp(comps, 'LocalizedText')
            if not lt:
                continue
            t = comp(comps, 'UiText').value
            rect = comp(comps, 'UiRect')
            out[lt.value['Key'].value] = (t['Value'].value, t['FontSize'].value if 'FontSize' in t else 32,
                                          [x.value for x in rect.value['Size'].value], t['Color'].value if 'Color' in t else '#FFFFFF')
    return out


def main():
    count = sum(restructure(n, f) for n, f in screens())
    fitted = sum(fit_pictures(f) for n, f in screens())
    words = json.load(open(os.path.join(HERE, 'translations.json'), encoding='utf-8'))
    entries, missing = {}, set()
    for key, (en, *_ ) in sorted(table().items()):
        tr = words.get(en)
        if not tr:
            missing.add(en)
            tr = {}
        entries[key] = {'en': en, **{l: tr[l] for l in LANGS[1:] if tr.get(l)}}
    with open(os.path.join(CONTENT, 'Localization', 'Screens.json'), 'w', encoding='utf-8') as out:
        out.write('// Texts of the screens\' clue papers, labels and captions, keyed Screen<N>_<object>.\n'
                  '// Made by tools/ScreenText/localize.py from tools/ScreenText/translations.json; edit there.\n{\n')
        out.write(',\n'.join('  %s: %s' % (json.dumps(k), json.dumps(v, ensure_ascii=False)) for k, v in entries.items()))
        out.write('\n}\n')
    print(count, 'texts localized,', len(entries), 'keys,', fitted, 'pictures fitted')
    for en in sorted(missing):
        print('untranslated:', json.dumps(en))


if __name__ == '__main__':
    main()
