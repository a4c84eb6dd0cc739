"""Draws the few pictures the boards need beyond the shared interface set, into content/Picture/Boards/:
the pointing hand (resting and tapping) of the how-to-play pages, their little room scene with a
sliding door closed and open, and the share icon. Needs Debian's python3-pil.
Run: /usr/bin/python3 tools/BoardMaker/pictures.py"""
import os
from PIL import Image, ImageDraw, ImageFilter

OUT = os.path.normpath(os.path.join(os.path.dirname(__file__), '..', '..', 'content', 'Picture', 'Boards'))
INK = (20, 18, 32, 255)
CREAM = (255, 244, 220, 255)
ORANGE = (239, 172, 56, 255)
NIGHT = (30, 27, 46, 255)
WOOD = (110, 72, 44, 255)
PAPER = (236, 226, 200, 255)
S = 4  # drawn at 4x, scaled down for smooth edges


def canvas(w, h):
    return Image.new('RGBA', (w * S, h * S), (0, 0, 0, 0))


def done(img, w, h, name, shadow=True):
    img = img.resize((w, h), Image.LANCZOS)
    if shadow:
        sh = Image.new('RGBA', (w, h), (0, 0, 0, 0))
        alpha = img.split()[3].point(lambda a: a * 0.45)
        sh.putalpha(alpha)
        sh = sh.filter(ImageFilter.GaussianBlur(3))
        base = Image.new('RGBA', (w, h), (0, 0, 0, 0))
        base.alpha_composite(sh, (3, 4))
        base.alpha_composite(img)
        img = base
    img.save(os.path.join(OUT, name + '.png'), optimize=True)


def rr(d, box, r, fill, outline=INK, width=5):
    d.rounded_rectangle([v * S for v in box], r * S, fill=fill, outline=outline, width=width * S // 2)


def hand(tapping):
    w = h = 128
    img = canvas(w, h)
    d = ImageDraw.Draw(img)
    dy = 8 if tapping else 0
    if tapping:
        for r, a in ((30, 255), (44, 150)):
            d.arc([(40 - r) * S, (14 - r) * S, (40 + r) * S, (14 + r) * S], 200, 340, fill=ORANGE[:3] + (a,), width=5 * S)
    # Index finger up, the fingertip at (40, 14 + dy): positions are the fingertip's.
    rr(d, (30, 10 + dy, 50, 70 + dy), 10, CREAM)
    rr(d, (30, 52 + dy, 96, 118), 18, CREAM)
    for x in (50, 66, 82):
        rr(d, (x, 52 + dy, x + 16, 86 + dy), 8, CREAM)
    d.ellipse([14 * S, (64 + dy) * S, 40 * S, (98 + dy) * S], fill=CREAM, outline=INK, width=5 * S // 2)
    rr(d, (32, 70 + dy, 94, 116), 14, CREAM, outline=CREAM)
    done(img, w, h, 'HandTap' if tapping else 'Hand')


def scene(open_door):
    w, h = 420, 240
    img = canvas(w, h)
    d = ImageDraw.Draw(img)
    rr(d, (2, 2, w - 2, h - 2), 14, NIGHT, outline=(90, 80, 60, 255), width=4)
    d.rectangle([10 * S, 190 * S, (w - 10) * S, 230 * S], fill=(70, 52, 40, 255))  # tatami edge
    # Frame of the sliding doors.
    d.rectangle([120 * S, 30 * S, 300 * S, 190 * S], fill=WOOD, outline=INK, width=3 * S)
    left, right = (126, 210), (210, 294)
    if open_door:
        d.rectangle([126 * S, 36 * S, 294 * S, 190 * S], fill=(8, 8, 14, 255))
        left, right = (126, 168), (252, 294)
    for x0, x1 in (left, right):
        d.rectangle([x0 * S, 36 * S, x1 * S, 190 * S], fill=PAPER, outline=WOOD, width=4 * S)
        for i in range(1, 4):
            x = x0 + (x1 - x0) * i / 4
            d.line([x * S, 36 * S, x * S, 190 * S], fill=WOOD, width=2 * S)
        for j in range(1, 5):
            y = 36 + 154 * j / 5
            d.line([x0 * S, y * S, x1 * S, y * S], fill=WOOD, width=2 * S)
    # A lantern glow in the corner.
    d.ellipse([340 * S, 50 * S, 380 * S, 100 * S], fill=ORANGE, outline=INK, width=3 * S)
    done(img, w, h, 'SceneOpen' if open_door else 'SceneClosed', shadow=False)


def share():
    w = h = 128
    img = canvas(w, h)
    d = ImageDraw.Draw(img)
    d.ellipse([6 * S, 6 * S, 122 * S, 122 * S], fill=NIGHT, outline=ORANGE, width=6 * S)
    pts = [(44, 64), (84, 40), (84, 88)]
    for a, b in ((0, 1), (0, 2)):
        d.line([pts[a][0] * S, pts[a][1] * S, pts[b][0] * S, pts[b][1] * S], fill=CREAM, width=6 * S)
    for x, y in pts:
        d.ellipse([(x - 11) * S, (y - 11) * S, (x + 11) * S, (y + 11) * S], fill=CREAM)
    done(img, w, h, 'Share')


def knob():
    w = h = 64
    img = canvas(w, h)
    d = ImageDraw.Draw(img)
    d.ellipse([6 * S, 6 * S, 58 * S, 58 * S], fill=CREAM, outline=ORANGE, width=6 * S)
    done(img, w, h, 'Knob')


if __name__ == '__main__':
    knob()
    os.makedirs(OUT, exist_ok=True)
    hand(False)
    hand(True)
    scene(False)
    scene(True)
    share()
