"""Writes the zoom boards' templates, content/Board/{ZoomItemBoard,ZoomItemBook,ZoomMemoBoard,
ZoomBookBoard,SumahoBoard,SumahoSuji}.json. Texts come from content/Localization/zoom.json by key;
each text has its Arabic picture beside it (tools/ZoomText/arabic.py). Run: python3 tools/ZoomText/boards.py"""
import json, os

HERE = os.path.dirname(os.path.abspath(__file__))
BOARD = os.path.normpath(os.path.join(HERE, '..', '..', 'content', 'Board'))
CREAM, INK, GLASS_INK = '#FFF4DC', '#2A2230', '#20343A'
TAG = 'ZoomItemBoard'


def rect(w, h, **kw):
    return dict(type='UiRect', Size=[w, h], **kw)


def img(color=None, picture=None, ray=None, aspect=None):
    d = {'type': 'UiImage'}
    if picture: d['Picture'] = picture
    if color: d['Color'] = color
    if ray is not None: d['RaycastTarget'] = ray
    if aspect: d['PreserveAspect'] = True
    return d


def text(value='', size=28, color=CREAM, align=None):
    d = {'type': 'UiText', 'Value': value, 'FontSize': size, 'Color': color}
    if align: d['Alignment'] = align
    return d


def button(op):
    return {'type': 'UiButton', 'Operation': op, 'TargetTag': TAG}


def node(name, pos=None, comps=(), children=(), active=None, rotation=None):
    n = {'name': name}
    if active is not None: n['active'] = active
    if pos: n['position'] = pos
    n['components'] = list(comps)
    if children: n['children'] = list(children)
    return n


def label(name, pos, w, h, key, size, color, align=None, path=''):
    """A text of the table with its Arabic picture; ArabicLabel shows the one that fits the language."""
    here = f'@{path}{name}'
    return node(name, pos, [rect(w, h), {'type': 'ArabicLabel', 'm_TextObj': here + '/Text', 'm_ARImageObj': here + '/AR'}], [
        node('Text', None, [rect(w, h), text('', size, color, align), {'type': 'LocalizedText', 'Key': key}]),
        node('AR', None, [rect(w, h), img(None, 'Arabic/' + key + '.png', False, True)], active=False),
    ])


def close(pos, anchor=None):
    r = rect(80, 80, Anchor=anchor) if anchor else rect(80, 80)
    return node('CloseButton', pos, [r, img('#00000000'), button('OnCloseButton')],
                [node('Image', None, [rect(80, 80), img(None, 'Ui/Close', False)])])


def write(name, comment, tree):
    with open(os.path.join(BOARD, name + '.json'), 'w', encoding='utf-8') as f:
        f.write(''.join('// ' + l + '\n' for l in comment.split('\n')))
        f.write(json.dumps(tree, indent=1, ensure_ascii=False) + '\n')


def item_board():
    return {'name': 'ZoomItemBoard', 'tag': TAG, 'components': [rect(600, 720), {
        'type': 'ZoomItemBoard', 'm_ItemImage': '@ItemImage', 'm_CloseImageObj': '@CloseButton/Image',
        'm_TurnSlider': '@TurnSlider', 'm_BackgroundObj': '@Background',
        'm_ItemModels': {'BOX': 'item_box', 'BOX_OPEN': 'item_box_open', 'MIZUDEPPO': 'item_mizudeppo'}}],
        'children': [
            node('Background', None, [rect(600, 720), img(None, 'Ui/BoardBackground')]),
            node('ItemImage', None, [rect(420, 420), img(aspect=True), button('OnItemButton')]),
            node('TurnSlider', [0, -295, 0], [rect(420, 36), img('#2A2238CC'), {'type': 'UiSlider'}], [
                node('Fill', None, [rect(0, -16, Stretch='Vertical'), img('#8A6FB8', ray=False)]),
                node('Handle', None, [rect(44, 44), img(CREAM, ray=False)]),
                label('Label', [0, -44, 0], 420, 40, 'Zoom.Turn', 24, CREAM, path='TurnSlider/'),
            ], active=False),
            close([250, 310, 0]),
        ]}


def book_item_board():
    return {'name': 'ZoomItemBook', 'tag': TAG, 'components': [rect(0, 0, Stretch='Both'), {
        'type': 'ZoomItemBookBoard', 'm_CloseImageObj': '@CloseButton/Image', 'm_CloseButtonObj': '@CloseButton',
        'm_BookButtonObj': '@BookButton', 'm_CaptionText': '@Caption/Text', 'm_CaptionARImage': '@Caption/AR'}],
        'children': [
            node('BookButton', None, [rect(440, 600), img('#00000000'), button('OnBookButton')]),
            node('Caption', [0, -160, 0], [rect(660, 120, Anchor=[0.5, 1]), img('#140F1CB0', ray=False)], [
                node('Text', None, [rect(620, 110), text('', 32, CREAM), {'type': 'LocalizedText', 'Key': 'Book.Cover'}]),
                node('AR', None, [rect(620, 110), img(None, 'Arabic/Book.Cover.png', False, True)], active=False),
            ]),
            close([-70, -70, 0], [1, 1]),
        ]}


def paper_board(name, cls, title, body, extra=None):
    comp = {'type': cls, 'm_CloseImageObj': '@CloseButton/Image'}
    comp.update(extra or {})
    return {'name': name, 'tag': TAG, 'components': [rect(600, 720), comp], 'children': [
        node('Background', None, [rect(600, 720), img(None, 'Ui/BoardBackground')]),
        node('Paper', [0, -10, 0], [rect(520, 600), img('#EFE6D2', ray=False)]),
        label('Title', [0, 240, 0], 460, 70, title, 40, INK),
        label('Body', [0, -40, 0], 460, 460, body, 28, INK, 'TopLeft'),
        close([250, 310, 0]),
    ]}


def phone_board():
    keys = [('OnButton1', '1'), ('OnButton2', '2'), ('OnButton3', '3'), ('OnButton4', '4'), ('OnButton5', '5'),
            ('OnButton6', '6'), ('OnButton7', '7'), ('OnButton8', '8'), ('OnButton9', '9'), ('OnButtonAsuta', '*'),
            ('OnButton0', '0'), ('OnButtonIgeta', '#')]
    pad = []
    for i, (op, ch) in enumerate(keys):
        x, y = [-105, 0, 105][i % 3], [150, 55, -40, -135][i // 3]
        pad.append(node('Key' + {'*': 'Star', '#': 'Hash'}.get(ch, ch), [x, y, 0], [rect(92, 84), img('#1E2A30CC'), button(op)],
                        [node('Text', None, [rect(92, 84), text(ch, 44, '#E8FFFC')])]))
    grp = 'PhoneScreen/TelGamen/ButtonGRP/'
    pad.append(node('CallButton', [-70, -240, 0], [rect(150, 80), img('#2E9E5ACC'), button('OnCallButton')],
                    [label('Label', None, 150, 80, 'Sumaho.Call', 30, '#FFFFFF', path=grp + 'CallButton/')]))
    pad.append(node('BackButton', [90, -240, 0], [rect(110, 80), img('#6A4E4ECC'), button('OnBackButton')],
                    [node('Text', None, [rect(110, 80), text('<', 40, '#FFFFFF')])]))
    home = 'PhoneScreen/HomeGamen/'
    mail = 'PhoneScreen/MailGamen/'
    screen = node('PhoneScreen', None, [rect(350, 700)], [
        node('OffGamen', None, [rect(350, 700)], [label('Hint', None, 300, 200, 'Sumaho.PowerHint', 24, '#8A8F96', path='PhoneScreen/OffGamen/')]),
        node('HomeGamen', None, [rect(350, 700)], [
            node('TelButton', [-80, 80, 0], [rect(120, 120), img(None, 'Ui/BadgeCall'), button('OnTelButton')],
                 [label('Label', [0, -92, 0], 160, 44, 'Sumaho.Phone', 26, GLASS_INK, path=home + 'TelButton/')]),
            node('MailButton', [80, 80, 0], [rect(120, 120), img(None, 'Ui/BadgeMail'), button('OnMailButton')],
                 [label('Label', [0, -92, 0], 160, 44, 'Sumaho.Mail', 26, GLASS_INK, path=home + 'MailButton/')]),
        ], active=False),
        node('TelGamen', None, [rect(350, 700)], [
            node('NumberText', [0, 270, 0], [rect(330, 70), img('#FFFFFF66', ray=False)], [
                node('NumberTextContent', None, [rect(330, 70), {'type': 'UiHorizontalLayout', 'Spacing': 2}])]),
            node('CallingText', [0, 210, 0], [rect(320, 50), text('', 30, GLASS_INK)], active=False),
            node('ButtonGRP', None, [rect(350, 700)], pad),
        ], active=False),
        node('MailGamen', None, [rect(350, 700)], [
            label('From', [0, 300, 0], 320, 60, 'Sumaho.MailFrom', 22, GLASS_INK, 'Left', path=mail),
            label('Subject', [0, 250, 0], 320, 40, 'Sumaho.MailSubject', 24, GLASS_INK, 'Left', path=mail),
            label('Body', [0, -40, 0], 320, 520, 'Sumaho.MailBody', 24, GLASS_INK, 'TopLeft', path=mail),
        ], active=False),
        node('DengenButton', [190, 200, 0], [rect(26, 90), img('#3A3A3A'), button('OnDengenButton')]),
    ])
    return {'name': 'SumahoBoard', 'tag': TAG, 'components': [
        rect(0, 0, Stretch='Both'), {'type': 'AudioSource', 'Group': 'Effect'},
        {'type': 'SumahoBoard', 'm_OffGamenObj': '@PhoneScreen/OffGamen', 'm_HomeGamenObj': '@PhoneScreen/HomeGamen',
         'm_TelGamenObj': '@PhoneScreen/TelGamen', 'm_MailGamenObj': '@PhoneScreen/MailGamen',
         'm_MailButtonObj': '@PhoneScreen/HomeGamen/MailButton', 'm_NumberTextObj': '@PhoneScreen/TelGamen/NumberText',
         'm_NumberTextContentObj': '@PhoneScreen/TelGamen/NumberText/NumberTextContent', 'm_SujiObjPrefab': 'Board/SumahoSuji',
         'm_ButtonGRPObj': '@' + grp[:-1], 'm_CallingTextObj': '@PhoneScreen/TelGamen/CallingText',
         'm_CallingText': '@PhoneScreen/TelGamen/CallingText', 'm_CloseImageObj': '@CloseButton/Image',
         'm_CloseButtonObj': '@CloseButton', 'm_ScreenObj': '@PhoneScreen', 'm_RightNumber': '274815#'}],
        'children': [screen, close([-70, -70, 0], [1, 1])]}


def main():
    write('ZoomItemBoard', 'The item zoom board: the item large over the game, its picture or its model through the\nroom\'s item camera (turned with the slider), and the close button.', item_board())
    write('ZoomItemBook', 'The book board: the book model through the room\'s item camera, a tap area over it, the\nspread\'s caption below and the close button.', book_item_board())
    write('ZoomMemoBoard', 'The memo board: the owl memo on its paper.', paper_board('ZoomMemoBoard', 'ZoomMemoBoard', 'Memo.Title', 'Memo.Owl'))
    write('ZoomBookBoard', 'The plain book board: a household book\'s first page.', paper_board('ZoomBookBoard', 'ZoomBookBoard', 'BookBoard.Title', 'BookBoard.Text'))
    write('SumahoBoard', 'The smartphone board: the phone model through the room\'s item camera, its four screens laid\nover the model\'s glass (power button on its side), and the close button.', phone_board())
    write('SumahoSuji', 'One dialled symbol of the smartphone\'s display: its picture, or its character when it has none.',
          {'name': 'SumahoSuji', 'components': [rect(36, 60), img(ray=False)], 'children': [node('Text', None, [rect(36, 60), text('', 44, GLASS_INK)])]})


if __name__ == '__main__':
    main()
