#!/usr/bin/env python3
"""Builds every picture under assets/images from the Fluent Emoji Flat set and our own SVG.

Emoji bodies come from the npm package @iconify-json/fluent-emoji-flat (icons.json). Shapes,
swatches, tiles, letters, buttons, panels and backgrounds are drawn here as SVG in the same flat
style, with Andika for every glyph. Each SVG is rasterised with rsvg-convert and, where pngquant
is installed, quantised to keep the repository small.

Usage: build_images.py [--icons PATH/icons.json] [--out assets/images]
"""

import argparse
import json
import math
import os
import re
import shutil
import subprocess
import sys
import tempfile

FONT = "Andika"

# Fluent palette, so our own drawings sit beside the emoji without looking foreign.
RED, ORANGE, YELLOW, GREEN = "#f8312f", "#ff822d", "#fcd53f", "#00d26a"
BLUE, PURPLE, PINK, BROWN = "#00a6ed", "#8d65c5", "#ff6dc6", "#a56953"
BLACK, WHITE, GRAY = "#433b4b", "#ffffff", "#9b9b9b"

SHAPES = {  # word -> (svg body on a 32 x 32 canvas)
    "circle": f'<circle cx="16" cy="16" r="13" fill="{RED}"/>',
    "square": f'<rect x="4" y="4" width="24" height="24" rx="2.5" fill="{BLUE}"/>',
    "triangle": f'<path d="M16 3.5 L29.5 27.5 H2.5 Z" fill="{GREEN}" stroke="{GREEN}" stroke-width="1.5" stroke-linejoin="round"/>',
    "star": None,  # built from a polygon below
    "heart": f'<path d="M16 28.5 C7 22 2.5 16.5 2.5 10.8 C2.5 6.6 5.7 3.5 9.6 3.5 C12.4 3.5 14.7 5.1 16 7.4 C17.3 5.1 19.6 3.5 22.4 3.5 C26.3 3.5 29.5 6.6 29.5 10.8 C29.5 16.5 25 22 16 28.5 Z" fill="{PINK}"/>',
    "diamond": f'<path d="M16 2.5 L28 16 L16 29.5 L4 16 Z" fill="{PURPLE}" stroke="{PURPLE}" stroke-width="1.5" stroke-linejoin="round"/>',
    "rectangle": f'<rect x="2" y="8.5" width="28" height="15" rx="2.5" fill="{ORANGE}"/>',
    "oval": f'<ellipse cx="16" cy="16" rx="14" ry="9.5" fill="#00b5a5"/>',
    "hexagon": None,
    "pentagon": None,
}


def polygon(cx, cy, radii, count, start_deg=-90.0):
    pts = []
    for i in range(count * len(radii)):
        r = radii[i % len(radii)]
        a = math.radians(start_deg + i * 360.0 / (count * len(radii)))
        pts.append(f"{cx + r * math.cos(a):.3f} {cy + r * math.sin(a):.3f}")
    return "M" + " L".join(pts) + " Z"


SHAPES["star"] = f'<path d="{polygon(16, 17, [14, 6.2], 5)}" fill="{YELLOW}" stroke="{YELLOW}" stroke-width="1.5" stroke-linejoin="round"/>'
SHAPES["hexagon"] = f'<path d="{polygon(16, 16, [13.5], 6, 0)}" fill="#ffc83d" stroke="#ffc83d" stroke-width="1.5" stroke-linejoin="round"/>'
SHAPES["pentagon"] = f'<path d="{polygon(16, 16.8, [13.5], 5)}" fill="#6b8af5" stroke="#6b8af5" stroke-width="1.5" stroke-linejoin="round"/>'

COLORS = {
    "red": RED, "blue": BLUE, "green": GREEN, "yellow": YELLOW, "orange": ORANGE,
    "purple": PURPLE, "pink": PINK, "brown": BROWN, "black": BLACK, "white": WHITE, "gray": GRAY,
}

OBJECTS = {
    "apple": "red-apple", "ball": "soccer-ball", "balloon": "balloon", "banana": "banana",
    "bell": "bell", "boat": "sailboat", "book": "closed-book", "car": "automobile",
    "chair": "chair", "clock": "alarm-clock", "cup": "hot-beverage", "drum": "drum",
    "flower": "tulip", "house": "house", "key": "key", "kite": "kite", "pencil": "pencil",
    "shoe": "running-shoe", "teddy": "teddy-bear", "tree": "deciduous-tree",
    "umbrella": "umbrella", "cat": "cat", "dog": "dog", "fish": "fish",
}

# Spelling and first-letter words: 3 to 5 lowercase letters, each with its emoji.
WORDS = {
    "ant": "ant", "apple": "red-apple", "bear": "bear", "bed": "bed", "bee": "honeybee",
    "bell": "bell", "bird": "bird", "boat": "sailboat", "book": "closed-book", "bus": "bus",
    "cake": "birthday-cake", "car": "automobile", "cat": "cat", "corn": "ear-of-corn",
    "cow": "cow", "crab": "crab", "cup": "hot-beverage", "dog": "dog", "drum": "drum",
    "duck": "duck", "egg": "egg", "fish": "fish", "fox": "fox", "frog": "frog", "goat": "goat",
    "hat": "top-hat", "horse": "horse", "house": "house", "key": "key", "kite": "kite",
    "lemon": "lemon", "lion": "lion", "milk": "glass-of-milk", "moon": "crescent-moon",
    "mouse": "mouse", "nest": "nest-with-eggs", "nose": "nose", "owl": "owl", "pear": "pear",
    "pig": "pig", "ring": "ring", "rose": "rose", "sheep": "ewe", "snail": "snail",
    "snake": "snake", "sock": "socks", "star": "star", "sun": "sun", "train": "locomotive",
    "tree": "deciduous-tree", "watch": "watch", "whale": "whale", "yarn": "yarn", "zebra": "zebra",
}

PATTERNS = {
    "apple": "red-apple", "banana": "banana", "strawberry": "strawberry", "grapes": "grapes",
    "cherries": "cherries", "watermelon": "watermelon", "pear": "pear", "lemon": "lemon",
    "peach": "peach", "kiwi": "kiwi-fruit", "carrot": "carrot", "mushroom": "mushroom",
}

STICKERS = [
    "unicorn", "rainbow", "rocket", "sauropod", "t-rex", "butterfly", "lady-beetle", "dolphin",
    "octopus", "penguin", "panda", "koala", "tiger-face", "monkey-face", "rabbit-face",
    "soft-ice-cream", "lollipop", "crown", "sunflower", "hatching-chick", "turtle", "hedgehog",
    "trophy", "party-popper",
]

LEVELS = {  # level tile -> (tile colour, emoji)
    "bubblegame": ("#bfe6ff", "bubbles"), "sizegame": ("#ffe3b3", "teddy-bear"),
    "mostleastgame": ("#ffd0cf", "red-apple"), "missingnumgame": ("#d9f5c7", "input-numbers"),
    "nextpatterngame": ("#e9ddff", "cherries"), "firstlettergame": ("#fff2a8", "input-latin-lowercase"),
    "spellgame": ("#c9f1ec", "input-latin-letters"), "shapegame": ("#ffd9ef", "large-blue-diamond"),
    "numbermatchgame": ("#dde6ff", "keycap-1"), "objectmatchgame": ("#ffe9cc", "kite"),
    "colormatchgame": ("#e4f7d4", "artist-palette"), "patterngame": ("#f3e0ff", "puzzle-piece"),
    "mixed": ("#fff0c2", "game-die"),
}

TILE_COLORS = [RED, ORANGE, "#f4b400", GREEN, "#00b5a5", BLUE, "#6b8af5", PURPLE, PINK]


class Builder:
    def __init__(self, icons_path, out_dir):
        with open(icons_path, encoding="utf-8") as f:
            data = json.load(f)
        self.icons = data["icons"]
        self.aliases = data.get("aliases", {})
        self.size = (data.get("width", 16), data.get("height", 16))
        self.out = out_dir
        self.tmp = tempfile.mkdtemp(prefix="playtime-svg-")
        self.written = []
        self.pngquant = shutil.which("pngquant")

    def emoji(self, name):
        """Returns (body, width, height) of an emoji, following aliases."""
        flip = False
        while name not in self.icons and name in self.aliases:
            flip ^= bool(self.aliases[name].get("hFlip"))
            name = self.aliases[name]["parent"]
        if name not in self.icons:
            sys.exit(f"emoji not in the set: {name}")
        icon = self.icons[name]
        w, h = icon.get("width", self.size[0]), icon.get("height", self.size[1])
        body = icon["body"]
        if flip:
            body = f'<g transform="translate({w} 0) scale(-1 1)">{body}</g>'
        return body, w, h

    def place(self, name, x, y, size):
        """An emoji fitted into a size x size box at (x, y) of the caller's canvas."""
        body, w, h = self.emoji(name)
        s = size / max(w, h)
        dx, dy = x + (size - w * s) / 2, y + (size - h * s) / 2
        return f'<g transform="translate({dx:.3f} {dy:.3f}) scale({s:.5f})">{body}</g>'

    def render(self, path, svg_body, view_w, view_h, px_w, px_h=None, defs=""):
        px_h = px_h or round(px_w * view_h / view_w)
        svg = (f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {view_w} {view_h}" '
               f'width="{px_w}" height="{px_h}"><defs>{defs}</defs>{svg_body}</svg>')
        src = os.path.join(self.tmp, path.replace("/", "_") + ".svg")
        with open(src, "w", encoding="utf-8") as f:
            f.write(svg)
        dst = os.path.join(self.out, path + ".png")
        os.makedirs(os.path.dirname(dst), exist_ok=True)
        subprocess.run(["rsvg-convert", "-w", str(px_w), "-h", str(px_h), src, "-o", dst], check=True)
        if self.pngquant:
            subprocess.run([self.pngquant, "--force", "--skip-if-larger", "--strip", "--speed", "1",
                            "--quality", "85-100", "--output", dst, dst])
        self.written.append(path)

    def emoji_picture(self, path, name, px=256):
        self.render(path, self.place(name, 1, 1, 30), 32, 32, px)


def glyph(text, x, y, size, fill, weight="bold", extra=""):
    return (f'<text x="{x}" y="{y}" font-family="{FONT}" font-weight="{weight}" font-size="{size}" '
            f'text-anchor="middle" fill="{fill}" {extra}>{text}</text>')


def tile(color, radius=6.5):
    """A friendly rounded tile with a lighter top and a darker lip, on a 32 x 32 canvas."""
    return (f'<rect x="1.5" y="2.5" width="29" height="28" rx="{radius}" fill="{color}"/>'
            f'<rect x="1.5" y="1.5" width="29" height="27" rx="{radius}" fill="{color}"/>'
            f'<rect x="1.5" y="1.5" width="29" height="27" rx="{radius}" fill="url(#shine)"/>'
            f'<rect x="1.5" y="1.5" width="29" height="29" rx="{radius}" fill="none" '
            f'stroke="#000" stroke-opacity="0.12" stroke-width="0.8"/>')


SHINE = ('<linearGradient id="shine" x1="0" y1="0" x2="0" y2="1">'
         '<stop offset="0" stop-color="#fff" stop-opacity="0.28"/>'
         '<stop offset="0.55" stop-color="#fff" stop-opacity="0"/></linearGradient>')


def build_shapes(b):
    for word, body in SHAPES.items():
        b.render(f"shapes/{word}", body, 32, 32, 256)


def build_colors(b):
    # A paint blob: one soft splash shape, so every colour reads as "this colour", not a shape.
    blob = ("M16 3.2 C20.6 3.2 23.2 5.6 26 8.4 C28.8 11.2 29.6 14.6 28.6 18.4 C27.6 22.4 25.6 25.6 "
            "21.6 27.6 C18 29.4 13.4 29.4 9.8 27.6 C5.8 25.6 3.4 22.2 2.9 18 C2.4 13.8 3.6 10.2 6.6 "
            "7.2 C9.2 4.6 12 3.2 16 3.2 Z")
    for word, color in COLORS.items():
        edge = "#c9c9c9" if word == "white" else "#000"
        opacity = "1" if word == "white" else "0.15"
        body = (f'<path d="{blob}" fill="{color}" stroke="{edge}" stroke-opacity="{opacity}" stroke-width="0.9"/>'
                f'<ellipse cx="11" cy="10" rx="4" ry="2.4" transform="rotate(-30 11 10)" fill="#fff" fill-opacity="0.35"/>')
        b.render(f"colors/{word}", body, 32, 32, 256)


def build_numbers(b):
    for n in range(11):
        color = TILE_COLORS[n % len(TILE_COLORS)]
        size = 21 if n < 10 else 17
        body = tile(color) + glyph(str(n), 16, 23.0 if n < 10 else 21.8, size, WHITE)
        b.render(f"numbers/{n}", body, 32, 32, 256, defs=SHINE)


def build_letters(b):
    for i, letter in enumerate("abcdefghijklmnopqrstuvwxyz"):
        color = TILE_COLORS[i % len(TILE_COLORS)]
        tile_body = tile(color) + glyph(letter, 16, 21.5, 22, WHITE)
        b.render(f"letters/tile/{letter}", tile_body, 32, 32, 256, defs=SHINE)
        # Round, as the place where a tile counts is round: a tile let go anywhere on the frame is
        # taken, one let go just off it is not.
        frame_body = ('<circle cx="16" cy="16" r="14" fill="#fffaf0" stroke="#b9a7d9" '
                      'stroke-width="1.3" stroke-dasharray="3 2"/>'
                      + glyph(letter, 16, 21.5, 22, "#7d6aa8"))
        b.render(f"letters/frame/{letter}", frame_body, 32, 32, 256)


def build_words(b):
    for word, name in WORDS.items():
        b.emoji_picture(f"words/{word}", name)


def build_objects(b):
    for word, name in OBJECTS.items():
        b.emoji_picture(f"objects/{word}", name)


def build_patterns(b):
    for word, name in PATTERNS.items():
        b.emoji_picture(f"patterns/{word}", name)


# Each size is this much taller than the one before, so that any two a question can show differ at a
# glance (at least 1.3 times, measured on the drawn pixels): eight such steps make the largest shown
# (entry 9) about 9.2 times the smallest (entry 1). Drawn at 512 px, so the small ones keep their shape.
SIZE_STEP = 1.32


def build_sizes(b):
    # One teddy on a fixed canvas, growing geometrically from entry 0 to entry 9.
    for k in range(10):
        size = 31 / SIZE_STEP ** (9 - k)
        pos = (32 - size) / 2
        b.render(f"sizes/{k}", b.place("teddy-bear", pos, pos, size), 32, 32, 512)


def build_apples(b):
    layouts = {
        1: [(16, 16)],
        2: [(9, 16), (23, 16)],
        3: [(16, 9), (9, 22), (23, 22)],
        4: [(9, 9), (23, 9), (9, 23), (23, 23)],
    }
    for count, spots in layouts.items():
        size = 13
        body = "".join(b.place("red-apple", x - size / 2, y - size / 2, size) for x, y in spots)
        b.render(f"apples/{count}", body, 32, 32, 256)


def build_stickers(b):
    for i, name in enumerate(STICKERS):
        # A white die-cut rim makes an emoji read as a sticker on the page.
        body, w, h = b.emoji(name)
        s = 26 / max(w, h)
        inner = f'<g transform="translate({3 + (26 - w * s) / 2:.3f} {3 + (26 - h * s) / 2:.3f}) scale({s:.5f})">{body}</g>'
        rim = (f'<g filter="url(#rim)">{inner}</g>')
        defs = ('<filter id="rim" x="-20%" y="-20%" width="140%" height="140%">'
                '<feMorphology in="SourceAlpha" operator="dilate" radius="1.3" result="grown"/>'
                '<feFlood flood-color="#ffffff"/><feComposite in2="grown" operator="in" result="white"/>'
                '<feGaussianBlur in="grown" stdDeviation="0.6" result="soft"/>'
                '<feFlood flood-color="#000" flood-opacity="0.18"/><feComposite in2="soft" operator="in" result="shadow"/>'
                '<feOffset in="shadow" dy="0.6" result="shadowed"/>'
                '<feMerge><feMergeNode in="shadowed"/><feMergeNode in="white"/><feMergeNode in="SourceGraphic"/></feMerge>'
                '</filter>')
        b.render(f"stickers/sticker-{i:02d}", rim, 32, 32, 256, defs=defs)


def build_ui(b):
    b.emoji_picture("ui/question-mark", "red-question-mark")
    b.render("ui/empty-box", '<circle cx="16" cy="16" r="14" fill="#ffffff" fill-opacity="0.85" '
             'stroke="#9fb4d9" stroke-width="1.4" stroke-dasharray="3.2 2.2"/>', 32, 32, 256)
    star_path = polygon(16, 17, [14, 6.2], 5)
    b.render("ui/star-filled", f'<path d="{star_path}" fill="{YELLOW}" stroke="#f4b400" stroke-width="1.6" '
             'stroke-linejoin="round"/>', 32, 32, 256)
    b.render("ui/star-empty", f'<path d="{star_path}" fill="#eeeeee" stroke="#c4c4c4" stroke-width="1.6" '
             'stroke-linejoin="round"/>', 32, 32, 256)
    bubble_defs = ('<radialGradient id="film" cx="0.5" cy="0.5" r="0.5">'
                   '<stop offset="0.62" stop-color="#e9f7ff" stop-opacity="0.25"/>'
                   '<stop offset="0.9" stop-color="#9fd8ff" stop-opacity="0.55"/>'
                   '<stop offset="1" stop-color="#7ac4f5" stop-opacity="0.8"/></radialGradient>')
    bubble = ('<circle cx="16" cy="16" r="15" fill="url(#film)" stroke="#ffffff" stroke-opacity="0.8" stroke-width="0.5"/>'
              '<path d="M7.5 11.5 A10 10 0 0 1 13 6.3" fill="none" stroke="#ffffff" stroke-width="2" stroke-linecap="round" stroke-opacity="0.9"/>'
              '<circle cx="23.5" cy="23" r="1.3" fill="#ffffff" fill-opacity="0.7"/>'
              '<path d="M20 27.5 A12 12 0 0 0 27 21" fill="none" stroke="#ff9ee6" stroke-width="0.8" stroke-opacity="0.5" stroke-linecap="round"/>')
    b.render("ui/bubble", bubble, 32, 32, 512, defs=bubble_defs)
    board_defs = ('<linearGradient id="boardfill" x1="0" y1="0" x2="0" y2="1">'
                  '<stop offset="0" stop-color="#fffdf7"/><stop offset="1" stop-color="#fff3dc"/></linearGradient>')
    board = ('<rect x="10" y="16" width="1100" height="588" rx="56" fill="#000" fill-opacity="0.08"/>'
             '<rect x="10" y="8" width="1100" height="588" rx="56" fill="#ffd8a8"/>'
             '<rect x="26" y="24" width="1068" height="556" rx="44" fill="url(#boardfill)"/>')
    b.render("ui/board", board, 1120, 612, 1120, defs=board_defs)


def build_buttons(b):
    icons = {
        "back": (ORANGE, '<path d="M19 9 L12 16 L19 23" fill="none" stroke="#fff" stroke-width="3.4" stroke-linecap="round" stroke-linejoin="round"/>'),
        "play": (GREEN, '<path d="M13 9.5 L22.5 16 L13 22.5 Z" fill="#fff" stroke="#fff" stroke-width="2" stroke-linejoin="round"/>'),
        "settings": (BLUE, f'<path d="{polygon(16, 15.5, [8.2, 8.2, 6.2, 6.2], 8, -11.25)}" fill="#fff" stroke="#fff" stroke-width="0.8" stroke-linejoin="round"/>'
                     f'<circle cx="16" cy="15.5" r="2.8" fill="{BLUE}"/>'),
        "close": (RED, '<path d="M11 10.5 L21 20.5 M21 10.5 L11 20.5" stroke="#fff" stroke-width="3.4" stroke-linecap="round"/>'),
        "parent": (PURPLE, '<path d="M12.3 14 V11.8 A3.7 3.7 0 0 1 19.7 11.8 V14" fill="none" stroke="#fff" stroke-width="2.2"/>'
                   '<rect x="10" y="14" width="12" height="9.5" rx="2" fill="#fff"/>'
                   f'<circle cx="16" cy="18.2" r="1.4" fill="{PURPLE}"/><rect x="15.3" y="18.5" width="1.4" height="2.6" rx="0.6" fill="{PURPLE}"/>'),
        "speaker": ("#00b5a5", '<path d="M7.5 12.8 H11 L16 8.8 V22.2 L11 18.2 H7.5 Z" fill="#fff" stroke="#fff" stroke-width="1.2" stroke-linejoin="round"/>'
                    '<path d="M19.2 12.4 A4.4 4.4 0 0 1 19.2 18.6 M22.2 9.6 A8.4 8.4 0 0 1 22.2 21.4" fill="none" stroke="#fff" stroke-width="2.3" stroke-linecap="round"/>'),
    }
    for name, (color, icon) in icons.items():
        body = (f'<circle cx="16" cy="17" r="14.5" fill="#000" fill-opacity="0.14"/>'
                f'<circle cx="16" cy="15.5" r="14.5" fill="{color}"/>'
                f'<circle cx="16" cy="15.5" r="14.5" fill="url(#shine)"/>' + icon)
        b.render(f"buttons/{name}", body, 32, 32, 256, defs=SHINE)


def build_mascot(b):
    b.emoji_picture("mascot/idle", "cat-face", 512)
    b.emoji_picture("mascot/happy", "grinning-cat-with-smiling-eyes", 512)
    # A gentle "oh" face rather than the crying cat: a wrong answer is a nudge, not a sorrow.
    face, w, h = b.emoji("cat-face")
    mouthless = re.sub(r'<path fill="#bb1d80"[^>]*/>', "", face)
    sad = (f'<g transform="translate(1 1) scale({30 / max(w, h):.5f})">{mouthless}'
           '<path d="M13.2 25.6 Q16 23.2 18.8 25.6" fill="none" stroke="#402a32" stroke-width="1.1" stroke-linecap="round"/>'
           '<path d="M10.4 16.3 L13 15.2 M21.6 16.3 L19 15.2" stroke="#402a32" stroke-width="0.8" stroke-linecap="round"/></g>')
    b.render("mascot/sad", sad, 32, 32, 512)


def build_fx(b):
    sparkle = ('<path d="M16 1 C17 11 21 15 31 16 C21 17 17 21 16 31 C15 21 11 17 1 16 C11 15 15 11 16 1 Z" fill="#ffffff"/>'
               '<circle cx="16" cy="16" r="3.5" fill="#ffffff"/>')
    b.render("fx/particle", sparkle, 32, 32, 64)


def scene(top, bottom, extra):
    defs = (f'<linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{top}"/>'
            f'<stop offset="1" stop-color="{bottom}"/></linearGradient>')
    return defs, f'<rect width="1280" height="720" fill="url(#sky)"/>{extra}'


def cloud(x, y, s, opacity=0.9):
    return (f'<g transform="translate({x} {y}) scale({s})" fill="#ffffff" fill-opacity="{opacity}">'
            '<ellipse cx="0" cy="0" rx="60" ry="34"/><ellipse cx="48" cy="8" rx="46" ry="28"/>'
            '<ellipse cx="-50" cy="10" rx="40" ry="24"/></g>')


def hills(color_back, color_front):
    return (f'<path d="M0 560 C220 470 420 500 640 560 C860 620 1060 480 1280 520 V720 H0 Z" fill="{color_back}"/>'
            f'<path d="M0 630 C260 560 520 600 760 640 C980 676 1140 600 1280 620 V720 H0 Z" fill="{color_front}"/>')


def build_backgrounds(b):
    dots = "".join(f'<circle cx="{40 + (i * 97) % 1220}" cy="{30 + (i * 151) % 660}" r="{6 + i % 4 * 3}" '
                   f'fill="#ffffff" fill-opacity="0.35"/>' for i in range(40))
    scenes = {
        "menu": scene("#8fd3ff", "#e3f6ff", '<circle cx="1110" cy="120" r="70" fill="#ffe27a"/>'
                      '<circle cx="1110" cy="120" r="92" fill="#ffe27a" fill-opacity="0.3"/>'
                      + cloud(230, 130, 1.0) + cloud(700, 200, 0.8) + hills("#a8e6a1", "#7fd37a")),
        "levels": scene("#d9c8ff", "#ffe6f2", cloud(180, 110, 0.9) + cloud(980, 170, 1.1)
                        + hills("#f5c6e6", "#efb0d9")),
        "game": scene("#c7f0e5", "#fffbe9", cloud(160, 90, 0.7, 0.7) + cloud(1120, 80, 0.6, 0.7)
                      + hills("#d4f2c4", "#c2ebb0")),
        "stickers": scene("#fff4d6", "#ffe7c2", dots
                          + '<rect x="40" y="40" width="1200" height="640" rx="48" fill="none" stroke="#ffc98a" '
                            'stroke-width="10" stroke-dasharray="2 26" stroke-linecap="round"/>'),
    }
    for name, (defs, body) in scenes.items():
        b.render(f"backgrounds/{name}", body, 1280, 720, 1280, 720, defs=defs)
    # The bubble game's backdrop is an oblong window of soft sea and sky laid over the game scene.
    defs = ('<linearGradient id="sea" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#aee3ff"/>'
            '<stop offset="1" stop-color="#5fb8f0"/></linearGradient>'
            '<clipPath id="oblong"><rect x="20" y="20" width="1240" height="680" rx="64"/></clipPath>')
    rising = "".join(f'<circle cx="{60 + (i * 173) % 1160}" cy="{80 + (i * 229) % 600}" r="{8 + (i * 7) % 22}" '
                     'fill="none" stroke="#ffffff" stroke-opacity="0.45" stroke-width="3"/>' for i in range(26))
    body = ('<rect x="20" y="30" width="1240" height="680" rx="64" fill="#000" fill-opacity="0.1"/>'
            '<g clip-path="url(#oblong)"><rect width="1280" height="720" fill="url(#sea)"/>' + rising
            + '<path d="M0 640 C200 600 380 660 640 630 C900 600 1080 660 1280 620 V720 H0 Z" fill="#ffe3a3"/></g>'
            '<rect x="20" y="20" width="1240" height="680" rx="64" fill="none" stroke="#ffffff" stroke-width="10"/>')
    b.render("backgrounds/bubbles", body, 1280, 720, 1280, 720, defs=defs)


def build_levels(b):
    for name, (color, emoji) in LEVELS.items():
        body = tile(color) + b.place(emoji, 6, 5.5, 20)
        b.render(f"levels/{name}", body, 32, 32, 256, defs=SHINE)


def main():
    here = os.path.dirname(os.path.abspath(__file__))
    parser = argparse.ArgumentParser()
    parser.add_argument("--icons", default=os.environ.get(
        "FLUENT_EMOJI_JSON", "/tmp/emoji/node_modules/@iconify-json/fluent-emoji-flat/icons.json"))
    parser.add_argument("--out", default=os.path.join(here, "..", "..", "assets", "images"))
    args = parser.parse_args()
    out = os.path.abspath(args.out)
    if os.path.isdir(out):
        shutil.rmtree(out)
    b = Builder(args.icons, out)
    for step in (build_shapes, build_colors, build_numbers, build_letters, build_words, build_objects,
                 build_patterns, build_sizes, build_apples, build_stickers, build_ui, build_buttons,
                 build_mascot, build_fx, build_backgrounds, build_levels):
        step(b)
    shutil.rmtree(b.tmp)
    print(f"{len(b.written)} pictures in {out}")


if __name__ == "__main__":
    main()
