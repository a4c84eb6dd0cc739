"""Writes the board templates under content/Board/ (and the title and clear parts the
interface layer includes as prefabs). Run after arabic.py: /usr/bin/python3 tools/BoardMaker/boards.py"""
from ui import *


def board_button(name, pos, op, board, key=None, value='', w=320, h=96, size=34, ar=None, comps=(), children=(), text_name='Text'):
    kids = [text(text_name, value, w - 30, h - 16, size, key=key)]
    if ar:
        kids.append(arabic(ar, key, max_w=w - 30))
    kids.extend(children)
    return node(name, pos, [rect(w, h), {'type': 'UiImage', 'Picture': 'Ui/BoardButton'}, button(op, board)] + list(comps), kids)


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
                text('Text', '', 230, 66, 28, key=key)])])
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
             ('DebugLoadButton', 'Load', 'OnLoadButton', None, [{'type': 'DebugLoadButton', 'm_MenuBoardObj': '@'}])]
    grp = []
    for i, (name, label, op, target, comps) in enumerate(debug):
        x, y = (-180 + 180 * (i % 3), -268 - 62 * (i // 3))
        grp.append(node(name, (x, y), [rect(170, 54), {'type': 'UiImage', 'Color': '#3A3450'}, button(op, target)] + comps,
                        [text('Text', label, 160, 50, 24)]))
    credit = node('Credit', (0, -300), [rect(540, 120)], [
        text('Heading', '', 400, 40, 26, (0, 30), color=DIM, key='Credits'),
        node('MusicCreditButton', (-130, -20), [rect(240, 50), button('OnMusicCreditButton', b)], [
            text('Text', '', 240, 50, 28, color=ORANGE, key='Music')]),
        node('SoundCreditButton', (130, -20), [rect(240, 50), button('OnSoundCreditButton', b)], [
            text('Text', '', 240, 50, 28, color=ORANGE, key='Sound')])])
    obj = node(b, None, [rect(600, 840), {
        'type': b, 'm_TitleImageObj': '@TitleButton', 'm_CloseImageObj': '@CloseButton',
        'm_HowToPlayTextObj': '@HowToPlayButton/Text', 'm_HowToPlayARImageObj': '@HowToPlayButton/ARText',
        'm_LanguageTextObj': '@LanguageButton/Text', 'm_LanguageARImageObj': '@LanguageButton/ARText',
        'm_CreditObj': '@Credit', 'm_VersionText': '@Version', 'm_GrpDebugButtonObj': '@GrpDebugButton'}], [
        shade(), background(),
        text('Heading', '', 400, 70, 44, (0, 345), color=ORANGE, key='Menu'),
        close_button(b, (250, 370)),
        board_button('TitleButton', (0, 225), 'OnTitleButton', b, key='Title'),
        board_button('HowToPlayButton', (0, 115), 'OnHowToPlayButton', b, key='BtnHowToPlay', ar='ARText'),
        board_button('LanguageButton', (0, 5), 'OnLanguageButton', b, key='Language', ar='ARText'),
        node('MenuMusicButton', (0, -105), [rect(320, 96), {'type': 'UiImage', 'Picture': 'Ui/BoardButton'}, button('OnMenuMusicButton'),
                                            {'type': 'MenuMusicButton', 'm_OnImageObj': '@MenuMusicButton/OnImage', 'm_OffImageObj': '@MenuMusicButton/OffImage'}], [
            image('OnImage', 'Ui/ButtonSoundOn', 64, 64, (-115, 0), raycast=False),
            image('OffImage', 'Ui/ButtonSoundOff', 64, 64, (-115, 0), raycast=False, active=False),
            text('Text', '', 210, 80, 34, (30, 0), key='Sounds')], tag='MenuMusicButton'),
        node('PrivacyPolicyButton', (0, -190), [rect(400, 50), button('OnPrivacyPolicyButton', b)], [
            text('Text', '', 400, 50, 26, color=DIM, key='PrivacyPolicy')]),
        credit,
        node('GrpDebugButton', None, [rect(560, 140)], grp, active=False),
        text('Version', 'Ver.', 400, 36, 22, (0, -392), color=DIM)])
    write('Board/' + b, obj, 'The game-play menu.')


def clear_parts():
    def big(name, op, key, x):
        return node(name, (x, 0), [rect(300, 90), {'type': 'UiImage', 'Picture': 'Ui/BoardButton'}, button(op, 'ClearButtonObj')], [
            text('Text', '', 280, 76, 32, key=key)])
    obj = node('ClearButtonObj', None, [
        rect(680, 110),
        {'type': 'ClearButtonObj', 'm_TitleImageObj': '@TitleButton', 'm_ReviewImageObj': '@ReviewButton'},
        {'type': 'ReviewManager'}], [
        big('TitleButton', 'OnTitleButton', 'Title', -170),
        big('ReviewButton', 'OnReviewButton', 'Review', 170)])
    write('Board/ClearButtonObj', obj, 'The clear screen\'s title and review buttons (and the review manager).')
    msg = node('ClearObj', None, [rect(640, 150), {'type': 'ClearObj', 'm_TextObj': '@Text', 'm_ARTextObj': '@ARText'}], [
        node('Text', None, [rect(640, 150)], [
            text('Congrats', '', 640, 70, 52, (0, 35), color=ORANGE, key='Congrats'),
            text('Message', '', 640, 60, 32, (0, -35), key='EscapeSuccess')]),
        node('ARText', None, [rect(640, 150)], [
            arabic('Congrats', 'Congrats', (0, 35), active=True),
            arabic('Message', 'EscapeSuccess', (0, -35), active=True, max_w=640)], active=False)])
    write('Board/ClearObj', msg, 'The clear screen\'s message.')


if __name__ == '__main__':
    clear_parts()
    title_parts()
    new_game_board()
    menu_board()
