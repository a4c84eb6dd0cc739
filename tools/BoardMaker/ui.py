"""Small builders for interface content objects (see docs/content-format.md)."""
import json, os, re, struct

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), '..', '..', 'content'))
CREAM = '#FFF4DC'
ORANGE = '#EFAC38'
DIM = '#B8B0A0'


def png_size(picture):
    path = os.path.join(ROOT, 'Picture', picture + '.png')
    with open(path, 'rb') as f:
        head = f.read(24)
    return struct.unpack('>II', head[16:24])


def rect(w, h, **kw):
    c = {'type': 'UiRect', 'Size': [w, h]}
    c.update(kw)
    return c


def node(name, pos=None, comps=None, children=None, active=True, tag=None, scale=None):
    n = {'name': name}
    if tag: n['tag'] = tag
    if not active: n['active'] = False
    if pos: n['position'] = [pos[0], pos[1], 0]
    if scale is not None: n['scale'] = scale
    if comps: n['components'] = comps
    if children: n['children'] = children
    return n


def image(name, picture, w, h, pos=None, raycast=True, active=True, color=None, children=None):
    c = {'type': 'UiImage', 'Picture': picture}
    if not raycast: c['RaycastTarget'] = False
    if color: c['Color'] = color
    return node(name, pos, [rect(w, h), c], children, active)


def plain(name, w, h, color, pos=None, raycast=True, active=True, children=None):
    c = {'type': 'UiImage', 'Color': color}
    if not raycast: c['RaycastTarget'] = False
    return node(name, pos, [rect(w, h), c], children, active)


def text(name, value, w, h, size=34, pos=None, color=CREAM, key=None, font=None, active=True, align=None):
    t = {'type': 'UiText', 'Value': value, 'FontSize': size, 'Color': color}
    if font: t['FontKey'] = font
    if align: t['Alignment'] = align
    comps = [rect(w, h), t]
    if key: comps.append({'type': 'LocalizedText', 'Key': key})
    return node(name, pos, comps, active=active)


def arabic(name, key, pos=None, active=False, max_w=None):
    """The prepared picture of a key's Arabic text (content/Picture/Arabic/KEY.png), shown at its own size."""
    w, h = png_size('Arabic/' + key)
    if max_w and w > max_w:
        h = round(h * max_w / w)
        w = max_w
    return node(name, pos, [rect(w, h), {'type': 'UiImage', 'Picture': 'Arabic/' + key, 'RaycastTarget': False, 'PreserveAspect': True}], active=active)


def button(op, target_path=None, target_tag=None):
    b = {'type': 'UiButton', 'Operation': op}
    if target_path: b['TargetPath'] = target_path
    if target_tag: b['TargetTag'] = target_tag
    return b


def write(path, obj, note):
    import boards
    boards.fix_paths(obj)
    full = os.path.join(ROOT, path + '.json')
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, 'w', encoding='utf-8') as f:
        f.write('// ' + note + ' Made by tools/BoardMaker/boards.py; edit there.\n')
        out = json.dumps(obj, ensure_ascii=False, indent=1)
        # Number lists (sizes, positions) on one line.
        out = re.sub(r'\[\s*(-?[\d.]+(?:,\s*-?[\d.]+)*)\s*\]', lambda m: '[' + ', '.join(x.strip() for x in m.group(1).split(',')) + ']', out)
        f.write(out)
        f.write('\n')
