"""Writes the board templates under content/Board/ (and the title and clear parts the
interface layer includes as prefabs). Run after arabic.py: /usr/bin/python3 tools/BoardMaker/boards.py"""
from ui import *


def board_button(name, pos, op, board, key=None, value='', w=320, h=96, size=34, ar=None, comps=(), children=(), text_name='Text'):
    kids = [text(text_name, value, w - 30, h - 16, size, key=key)]
    kids.append(arabic(ar or 'ARText', key, max_w=w - 30))
    kids.extend(children)
    if not ar:
        # No field of the board names these two: the label swaps them itself.
        comps = list(comps) + [{'type': 'ArabicLabel', 'm_TextObj': '@PATH/' + text_name, 'm_ARImageObj': '@PATH/ARText'}]
    return node(name, pos, [rect(w, h), {'type': 'UiImage', 'Picture': 'Ui/BoardButton'}, button(op, board)] + list(comps), kids)


def label(name, key, w, h, size, pos=None, color=CREAM, max_w=None):
    """A localized text with its Arabic picture, swapped by ArabicLabel."""
    return node(name, pos, [rect(w, h), {'type': 'ArabicLabel', 'm_TextObj': '@PATH/Text', 'm_ARImageObj': '@PATH/ARText'}], [
        text('Text', '', w, h, size, color=color, key=key),
        arabic('ARText', key, max_w=max_w or w)])


def fix_paths(n, path=None):
    """Fills @PATH in references with the object's own path from the file's root."""
    here = '' if path is None else path
    for c in n.get('components', []):
        for k, v in list(c.items()):
            if isinstance(v, str) and v.startswith('@PATH/'):
                c[k] = '@' + (here + '/' if here else '') + v[len('@PATH/'):]
    for ch in n.get('children', []):
        fix_paths(ch, (here + '/' if here else '') + ch['name'])
    return n


def close_button(board, pos, op='OnCloseButton'):
    return image('CloseButton', 'Ui/Close', 84, 84, pos, children=None) | {'components': [rect(84, 84), {'type': 'UiImage', 'Picture': 'Ui/Close'}, button(op, board)]}


def background(w=600, h=840):
    return image('Background', 'Ui/BoardBackground', w, h)


def shade():
    # Darkens the room behind the board and keeps taps from reaching it.
    return node('Shade', comps=[rect(3000, 3000), {'type': 'UiImage', 'Color': '#00000099'}])


def title_parts():
    start = node('StartButton', (0, 60), [rect(340, 100), {'type': 'UiImage', 'Picture': 'Ui/BoardButton'},
                                          button('OnStartButton'), {'type': 'StartButton'}], [
        text('TextJPN', 'はじめから', 320, 84, 38, font='Japanese', active=False),
        text('TextENG', 'New Game', 320, 84, 38)])
    load = node('LoadGameButton', (0, 60), [rect(340, 100), {'type': 'UiImage', 'Picture': 'Ui/BoardButton'},
                                            button('OnLoadGameButton'), {'type': 'LoadGameButton'}], [
        text('TextJPN', 'つづきから', 320, 84, 38, font='Japanese', active=False),
        text('TextENG', 'Continue', 320, 84, 38)], active=False)
    switch = node('MoveButton', (0, 60), [rect(520, 100), button('OnMoveButton', 'TitleButtonObj')], [
        image('Left', 'Ui/ScrollLeft', 64, 64, (-220, 0), raycast=False),
        image('Right', 'Ui/ScrollRight', 64, 64, (220, 0), raycast=False)], active=False)
    obj = node('TitleButtonObj', None, [
        rect(520, 220),
        {'type': 'TitleButtonObj', 'm_StartButtonObj': '@StartButton', 'm_LoadButtonObj': '@LoadGameButton', 'm_MoveButtonObj': '@MoveButton'},
        {'type': 'TitleUIObj', 'm_StartButtonTextJPNObj': '@StartButton/TextJPN', 'm_StartButtonTextENGObj': '@StartButton/TextENG',
         'm_LoadButtonTextJPNObj': '@LoadGameButton/TextJPN', 'm_LoadButtonTextENGObj': '@LoadGameButton/TextENG'}],
        [switch, start, load], tag='TitleLocalize')
    write('Board/TitleButtonObj', obj, 'The title\'s start and continue buttons with the switch between them.')

    def small(name, cls, op, key, x):
        return node(name, (x, 0), [rect(250, 80), button(op), {'type': cls}], [
            node('Image', None, [rect(250, 80), {'type': 'UiImage', 'Picture': 'Ui/BoardButton'}], [
                label('Label', key, 230, 66, 28)])])
    menu = node('TitleMenuButtonObj', None, [rect(540, 80)], [
        small('HowToPlayButton', 'HowToPlayButton', 'OnHowToPlayButton', 'BtnHowToPlay', -135),
        small('LanguageButton', 'LanguageButton', 'OnLanguageButton', 'Language', 135)])
    write('Board/TitleMenuButtonObj', menu, 'The title\'s how-to-play and language buttons.')


def new_game_board():
    b = 'NewGameKakuninBoard'
    obj = node(b, None, [rect(600, 600), {
        'type': b, 'm_CheckButtonObj': '@CheckButton', 'm_CloseButtonObj': '@CloseButton',
        'm_Text1Obj': '@Text1', 'm_Text2Obj': '@Text2', 'm_ARTextImage1Obj': '@ARText1', 'm_ARTextImage2Obj': '@ARText2'}], [
        shade(), background(600, 600),
        text('Text1', '', 520, 120, 32, (0, 120), key='LostData'),
        arabic('ARText1', 'LostData', (0, 120)),
        text('Text2', '', 520, 90, 36, (0, 10), color=ORANGE, key='WantToProceed'),
        arabic('ARText2', 'WantToProceed', (0, 10)),
        board_button('CheckButton', (0, -150), 'OnCheckButton', b, key='BtnPlayStart'),
        close_button(b, (250, 250))])
    write('Board/' + b, obj, 'The new-game confirmation.')


def menu_board():
    b = 'MenuBoard'
    debug = [('DebugTitleButton', 'Clean title', 'OnDebugTitleButton', b, []),
             ('DebugShareButton', 'Share view', 'OnDebugShareButton', b, []),
             ('DebugScreenShotButton', 'Screenshot', 'OnDebugScreenShotButton', b, []),
             ('TestSkipButton', 'Test skip', 'OnTestSkipButton', b, []),
             ('DebugSaveButton', 'Save', 'OnSaveButton', None, [{'type': 'DebugSaveButton'}]),
             ('DebugLoadButton', 'Load', 'OnLoadButton', None, [{'type': 'DebugLoadButton', 'm_MenuBoardObj': '@'}]),
             ('DispButtonAreaButton', 'Tap areas', 'OnDispButtonAreaButton', None, [{'type': 'DispButtonAreaButton'}])]
    grp = []
    for i, (name, caption, op, target, comps) in enumerate(debug):
        # Three on the first row, the rest (four) narrower on the second, above the version line.
        if i < 3: x, y, w = -180 + 180 * i, -268, 170
        else: x, y, w = -195 + 130 * (i - 3), -330, 124
        grp.append(node(name, (x, y), [rect(w, 54), {'type': 'UiImage', 'Color': '#3A3450'}, button(op, target)] + comps,
                        [text("Text", caption, w - 10, 50, 24)]))
    credit = node('Credit', (0, -300), [rect(540, 120)], [
        label('Heading', 'Credits', 400, 40, 26, (0, 30), color=DIM),
        node('MusicCreditButton', (-130, -20), [rect(240, 50), button('OnMusicCreditButton', b)], [
            label('Label', 'Music', 240, 50, 28, color=ORANGE)]),
        node('SoundCreditButton', (130, -20), [rect(240, 50), button('OnSoundCreditButton', b)], [
            label('Label', 'Sound', 240, 50, 28, color=ORANGE)])])
    obj = node(b, None, [rect(600, 840), {
        'type': b, 'm_TitleImageObj': '@TitleButton', 'm_CloseImageObj': '@CloseButton',
        'm_HowToPlayTextObj': '@HowToPlayButton/Text', 'm_HowToPlayARImageObj': '@HowToPlayButton/ARText',
        'm_LanguageTextObj': '@LanguageButton/Text', 'm_LanguageARImageObj': '@LanguageButton/ARText',
        'm_CreditObj': '@Credit', 'm_VersionText': '@Version', 'm_GrpDebugButtonObj': '@GrpDebugButton'}], [
        shade(), background(),
        label('Heading', 'Menu', 400, 70, 44, (0, 345), color=ORANGE),
        close_button(b, (250, 370)),
        board_button('TitleButton', (0, 225), 'OnTitleButton', b, key='Title'),
        board_button('HowToPlayButton', (0, 115), 'OnHowToPlayButton', b, key='BtnHowToPlay', ar='ARText'),
        board_button('LanguageButton', (0, 5), 'OnLanguageButton', b, key='Language', ar='ARText'),
        node('MenuMusicButton', (0, -105), [rect(320, 96), {'type': 'UiImage', 'Picture': 'Ui/BoardButton'}, button('OnMenuMusicButton'),
                                            {'type': 'MenuMusicButton', 'm_OnImageObj': '@MenuMusicButton/OnImage', 'm_OffImageObj': '@MenuMusicButton/OffImage'}], [
            image('OnImage', 'Ui/ButtonSoundOn', 64, 64, (-115, 0), raycast=False),
            image('OffImage', 'Ui/ButtonSoundOff', 64, 64, (-115, 0), raycast=False, active=False),
            label('Label', 'Sounds', 210, 80, 34, (30, 0))], tag='MenuMusicButton'),
        node('PrivacyPolicyButton', (0, -190), [rect(400, 50), button('OnPrivacyPolicyButton', b)], [
            label('Label', 'PrivacyPolicy', 400, 50, 26, color=DIM)]),
        credit,
        node('GrpDebugButton', None, [rect(560, 140)], grp, active=False),
        text('Version', 'Ver.', 400, 36, 22, (0, -392), color=DIM)])
    write('Board/' + b, obj, 'The game-play menu.')


def clear_parts():
    def big(name, op, key, x):
        return node(name, (x, 0), [rect(300, 90), {'type': 'UiImage', 'Picture': 'Ui/BoardButton'}, button(op, 'ClearButtonObj')], [
            label('Label', key, 280, 76, 32)])
    obj = node('ClearButtonObj', None, [
        rect(680, 110),
        {'type': 'ClearButtonObj', 'm_TitleImageObj': '@TitleButton', 'm_ReviewImageObj': '@ReviewButton'},
        {'type': 'ReviewManager'}], [
        big('TitleButton', 'OnTitleButton', 'Title', -170),
        big('ReviewButton', 'OnReviewButton', 'Review', 170)])
    write('Board/ClearButtonObj', obj, 'The clear screen\'s title and review buttons (and the review manager).')
    share = node('ShareButton', (262, 0), [rect(76, 76), {'type': 'UiImage', 'Picture': 'Boards/Share'}, button('OnShareButton'), {
        'type': 'ShareButton', 'm_ShareImageObj': '@ShareButton', 'm_ShareButtonImage': '@ShareButton',
        'm_AppleShareImage': 'Boards/Share', 'm_GoogleShareImage': 'Boards/Share'}])
    # A dark plate under the message, which lies over the foot of the clear picture.
    msg = node('ClearObj', None, [rect(620, 140), {'type': 'ClearObj', 'm_TextObj': '@Text', 'm_ARTextObj': '@ARText'}], [
        plain('Plate', 620, 140, '#0E0C18D0', raycast=False),
        node('Text', (-34, 0), [rect(530, 140)], [
            text('Congrats', '', 530, 64, 46, (0, 30), color=ORANGE, key='Congrats'),
            text('Message', '', 530, 56, 29, (0, -32), key='EscapeSuccess')]),
        node('ARText', (-34, 0), [rect(530, 140)], [
            arabic('Congrats', 'Congrats', (0, 30), active=True),
            arabic('Message', 'EscapeSuccess', (0, -32), active=True, max_w=530)], active=False),
        share])
    write('Board/ClearObj', msg, 'The clear screen\'s message.')


if __name__ == '__main__':
    clear_parts()
    title_parts()
    new_game_board()
    menu_board()


def slider(name, pos):
    return node(name, pos, [rect(420, 20), {'type': 'UiImage', 'Color': '#14121F'}, {'type': 'UiSlider'}], [
        node('Fill', None, [rect(0, 20), {'type': 'UiImage', 'Color': ORANGE, 'RaycastTarget': False}]),
        image('Handle', 'Boards/Knob', 56, 56, raycast=False)])


def sound_board():
    b = 'SoundBoard'
    obj = node(b, None, [rect(600, 600), {
        'type': b, 'm_MusicVolumeSlider': '@MusicSlider', 'm_EffectVolumeSlider': '@EffectSlider', 'm_CloseImageObj': '@CloseButton',
        'm_MusicTitleTextObj': '@MusicTitle', 'm_SoundTitleTextObj': '@SoundTitle',
        'm_ARMusicTitleImageObj': '@ARMusicTitle', 'm_ARSoundTitleImageObj': '@ARSoundTitle'}], [
        shade(), background(600, 600),
        label('Heading', 'Sounds', 400, 70, 44, (0, 215), color=ORANGE),
        close_button(b, (250, 250)),
        text('MusicTitle', '', 420, 56, 34, (0, 110), key='Music'),
        arabic('ARMusicTitle', 'Music', (0, 110)),
        slider('MusicSlider', (0, 40)),
        text('SoundTitle', '', 420, 56, 34, (0, -80), key='Sound'),
        arabic('ARSoundTitle', 'Sound', (0, -80)),
        slider('EffectSlider', (0, -150))])
    write('Board/' + b, obj, 'The sound board: music and effect volumes.')


LANGUAGES = [  # (button, field, own name, font)
    ('English', 'm_EnglishButtonImage', 'English', None), ('Japanese', 'm_JapaneseButtonImage', '日本語', 'Japanese'),
    ('CS', 'm_CSButtonImage', '简体中文', 'ChineseSimplified'), ('CT', 'm_CTButtonImage', '繁體中文', 'ChineseTraditional'),
    ('Korean', 'm_KoreanButtonImage', '한국어', 'Korean'), ('Spanish', 'm_SpanishButtonImage', 'Español', None),
    ('German', 'm_GermanButtonImage', 'Deutsch', None), ('French', 'm_FrenchButtonImage', 'Français', None),
    ('Russian', 'm_RussianButtonImage', 'Русский', 'Cyrillic'), ('Italian', 'm_ItalianButtonImage', 'Italiano', None),
    ('Portuguese', 'm_PortugueseButtonImage', 'Português', None), ('Arabic', 'm_ArabicButtonImage', None, None)]


def language_board():
    b = 'LanguageBoard'
    fields = {'type': b, 'm_CheckedSprite': 'Ui/CheckOn', 'm_UnCheckedSprite': 'Ui/CheckOff', 'm_CloseImageObj': '@CloseButton',
              'm_TitleTextObj': '@Heading', 'm_TitleARImageObj': '@ARHeading'}
    buttons = []
    for i, (name, field, own, font) in enumerate(LANGUAGES):
        x, y = -140 + 280 * (i % 2), 205 - 100 * (i // 2)
        label = text('Text', own, 170, 70, 30, (30, 0), font=font) if own else arabic('Text', 'LanguageName', (30, 0), active=True)
        buttons.append(node(name + 'Button', (x, y), [rect(266, 86), {'type': 'UiImage', 'Picture': 'Ui/BoardButton'}, button('On' + name + 'Button', b)], [
            image('Check', 'Ui/CheckOff', 52, 52, (-95, 0), raycast=False), label]))
        fields[field] = '@' + name + 'Button/Check'
    obj = node(b, None, [rect(600, 840), fields], [
        shade(), background(),
        text('Heading', '', 400, 70, 44, (0, 345), color=ORANGE, key='Language'),
        arabic('ARHeading', 'Language', (0, 345)),
        close_button(b, (250, 370))] + buttons)
    write('Board/' + b, obj, 'The language board.')


def how_to_play_board():
    b = 'HowToPlayBoard'

    def cells(y=-275):
        return [image('Cell%d' % i, 'Ui/CellFrame', 60, 60, (-154 + 64 * i, y), raycast=False) for i in range(5)] + [
            image('Item0', 'Item/Box', 48, 48, (-90, y), raycast=False),
            image('Item1', 'Item/Pen', 48, 48, (-26, y), raycast=False)]

    def page(n, cls, extra, fields, active=False):
        kids = [
            text('PageMark', '%d / 5' % n, 120, 40, 26, (0, -372), color=DIM),
            node('Texts', None, [rect(560, 200)], [
                text('Title', '', 520, 60, 40, (0, 300), color=ORANGE, key='HelpTitle%d' % n),
                text('Tips', '', 540, 110, 29, (0, 220), key='HelpTips%d' % n)]),
            node('ARTexts', None, [rect(560, 200)], [
                arabic('Title', 'HelpTitle%d' % n, (0, 300), active=True, max_w=520),
                arabic('Tips', 'HelpTips%d' % n, (0, 225), active=True, max_w=540)], active=False)] + extra
        f = {'type': cls, 'm_PageMarkObj': '@PageMark', 'm_LocalizeObj': '@Texts', 'm_LocalizeARObj': '@ARTexts'}
        f.update(fields)
        # References count from the file's root, the board.
        f = {k: ('@Page%d/' % n + v[1:]) if isinstance(v, str) and v.startswith('@') else v for k, v in f.items()}
        return node('Page%d' % n, None, [rect(600, 840), f], kids, active=active)

    hand = lambda x, y, pic='Boards/Hand': node('Hand', (x, y), [rect(96, 96, Pivot=[0.31, 0.89]), {'type': 'UiImage', 'Picture': pic, 'RaycastTarget': False}])
    select = lambda name, x: image(name, 'Ui/CellFrameSelected', 68, 68, (x, -275), raycast=False, active=False)
    scene_closed = image('DoorClose', 'Boards/SceneClosed', 420, 240, (0, 20), raycast=False)
    zoom = lambda kids: node('Zoom', (0, 20), [rect(300, 260), {'type': 'UiImage', 'Picture': 'Ui/BoardBackground', 'RaycastTarget': False}], kids, active=False)

    p1 = page(1, 'HowToPlayPage1', [image('Scene', 'Boards/SceneClosed', 420, 240, (0, 20), raycast=False),
                                   hand(200, -20, 'Boards/Hand')],
              {'m_TapImage': '@Hand', 'm_TapSprite': 'Boards/HandTap', 'm_RestSprite': 'Boards/Hand'}, active=True)
    p2 = page(2, 'HowToPlayPage2', [scene_closed, image('DoorOpen', 'Boards/SceneOpen', 420, 240, (0, 20), raycast=False, active=False)]
              + cells() + [select('Select', -26), hand(0, -70)],
              {'m_HandObj': '@Hand', 'm_SelectObj': '@Select', 'm_DoorCloseObj': '@DoorClose', 'm_DoorOpenObj': '@DoorOpen'})
    p3 = page(3, 'HowToPlayPage3', [dict(scene_closed, name='Scene')] + cells() + [select('Select', -26),
              zoom([image('Item', 'Item/Pen', 200, 200, raycast=False)]), hand(0, -70)],
              {'m_HandObj': '@Hand', 'm_SelectObj': '@Select', 'm_ZoomObj': '@Zoom'})
    p4 = page(4, 'HowToPlayPage4', [dict(scene_closed, name='Scene')] + cells() + [select('Select1', -90), select('Select2', -26),
              zoom([image('Item', 'Item/Box', 200, 200, raycast=False), image('Combined', 'Item/BoxOpen', 200, 200, raycast=False, active=False)]),
              hand(0, -90)],
              {'m_HandObj': '@Hand', 'm_Select1Obj': '@Select1', 'm_Select2Obj': '@Select2', 'm_ZoomObj': '@Zoom',
               'm_ZoomItemObj': '@Zoom/Item', 'm_CombinedItemObj': '@Zoom/Combined'})
    p5 = page(5, 'HowToPlayPage5', [image('Scene', 'HowTo/Hint', 420, 280, (0, 0), raycast=False)], {})

    def arrow(name, pic, x, op):
        return node(name, (x, -370), [rect(96, 96), button(op, b)], [image('Image', pic, 80, 80, raycast=False)])
    obj = node(b, None, [rect(600, 840), {
        'type': b, 'm_Page1Obj': '@Page1', 'm_Page2Obj': '@Page2', 'm_Page3Obj': '@Page3', 'm_Page4Obj': '@Page4', 'm_Page5Obj': '@Page5',
        'm_LeftButtonObj': '@LeftButton', 'm_RightButtonObj': '@RightButton', 'm_LeftButtonImageObj': '@LeftButton/Image',
        'm_RightButtonImageObj': '@RightButton/Image', 'm_CloseImageObj': '@CloseButton'}], [
        shade(), background(), p1, p2, p3, p4, p5,
        arrow('LeftButton', 'Ui/ScrollLeft', -230, 'OnLeftButton'), arrow('RightButton', 'Ui/ScrollRight', 230, 'OnRightButton'),
        close_button(b, (250, 370))])
    write('Board/' + b, obj, 'The five how-to-play pages.')


sound_board()
language_board()
how_to_play_board()


def test_skip_board():
    b = 'TestSkipBoard'
    buttons = []
    for i in range(24):
        x, y = -190 + 190 * (i % 3), 250 - 78 * (i // 3)
        buttons.append(node('SkipButton%d' % (i + 1), (x, y), [rect(180, 68), {'type': 'UiImage', 'Color': '#3A3450'},
                                                              {'type': 'UiButton', 'Operation': 'OnSkipButton', 'Argument': str(i + 1), 'TargetPath': b}], [
            text('Number', str(i + 1), 40, 30, 18, (-70, 20), color=DIM),
            text('Text', '', 170, 60, 24, font='Japanese')]))
    labels = ['ランプ', 'こっくりさん', 'フランケン', '電話をかける', '梵字', '壁スイッチ', 'ろくろ首', 'こけし', '井戸の底', '回転ガイコツ', '猫に小判',
              '宝箱', 'のっぺら坊', '小さい箱', '池のカエル', 'お化け', '塗り壁', 'お化けの絵', '時計の目玉', '最後のカギ', '足跡', '全クリア', '', '']
    obj = node(b, None, [rect(600, 840), {'type': b, 'm_CloseImageObj': '@CloseButton', 'm_ButtonName': labels}], [
        shade(), background(),
        text('Heading', 'Test skip', 400, 60, 36, (0, 345), color=ORANGE),
        close_button(b, (250, 370))] + buttons)
    write('Board/' + b, obj, 'The developer\'s test-skip board.')


test_skip_board()
