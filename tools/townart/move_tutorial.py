"""The moving tutorial's marks: a hand that presses and holds, a hand that taps, and the mark of the cell where the building goes.

The hands point up; the fingertip lies at 38 % of the width and 23 % of the height from the top left corner, where the game puts
the point that the hand shows, with room above it for the press's rings. The holding hand has the rings and the arc of a press that lasts; the tapping
hand has the short strokes of a quick tap. The target is a diamond of one cell on the ground, brass-rimmed with a dashed inner ring,
white enough for the game to show it over any ground.
Run: python3 tools/townart/move_tutorial.py
"""
import os

from lib import ink, shade

OUT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "art", "town", "tutorial")

SKIN = "#f4c49a"
CUFF = "#3f8fd8"
BRASS = "#f2b83a"

# The hand in a 150 x 188 box, drawn in a picture 20 wider on the left and 40 taller on top: the pointing finger, the palm with three folded fingers and the thumb, and the sleeve's cuff.
FINGER = "M38,22 C38,10 52,8 55,18 L60,78"
HAND = ("M36,20 C34,8 56,4 58,18 L63,74 C70,66 84,68 86,78 C93,72 106,75 107,86 C114,82 126,86 126,98 L127,128 "
        "C127,150 113,164 92,166 L66,166 C50,164 40,154 34,140 L16,104 C11,94 20,86 29,92 L42,108 Z")
KNUCKLES = "M63,74 L66,100 M86,78 L88,102 M107,86 L108,104"
CUFF_RECT = (50, 158, 72, 26)


def hand(extra):
    x, y, w, h = CUFF_RECT
    return f"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="-20 -40 170 228" stroke-linejoin="round" stroke-linecap="round">
  <defs>
    <linearGradient id="skin" x1="0" y1="0" x2="0.6" y2="1">
      <stop offset="0" stop-color="{shade(SKIN, 0.35)}"/>
      <stop offset="0.55" stop-color="{SKIN}"/>
      <stop offset="1" stop-color="{shade(SKIN, -0.18)}"/>
    </linearGradient>
    <linearGradient id="cuff" x2="0" y2="1">
      <stop offset="0" stop-color="{shade(CUFF, 0.3)}"/>
      <stop offset="1" stop-color="{shade(CUFF, -0.25)}"/>
    </linearGradient>
  </defs>
{extra}
  <path d="{HAND}" fill="#2a1404" opacity="0.25" transform="translate(4 6)"/>
  <rect x="{x}" y="{y}" width="{w}" height="{h}" rx="8" fill="url(#cuff)" stroke="{ink(CUFF)}" stroke-width="6"/>
  <path d="M{x + 8},{y + 7} H{x + w - 10}" stroke="#ffffff" stroke-opacity="0.6" stroke-width="4"/>
  <path d="{HAND}" fill="url(#skin)" stroke="{ink(SKIN)}" stroke-width="6"/>
  <path d="{KNUCKLES}" fill="none" stroke="{ink(SKIN)}" stroke-width="4" opacity="0.55"/>
  <path d="M41,14 C44,11 49,11 51,14" fill="none" stroke="#ffffff" stroke-width="4" opacity="0.75"/>
  <path d="{FINGER}" fill="none" stroke="#ffffff" stroke-width="3" opacity="0.35" transform="translate(-6 4)"/>
</svg>
"""


def rings():
    # The press that lasts: two rings round the fingertip and an arc that fills as a clock's hand would.
    return f"""  <circle cx="45" cy="13" r="13" fill="none" stroke="#ffffff" stroke-width="5" opacity="0.9"/>
  <circle cx="45" cy="13" r="24" fill="none" stroke="#ffffff" stroke-width="4" opacity="0.5"/>
  <path d="M45,-19 A32,32 0 1 1 13,13" fill="none" stroke="{BRASS}" stroke-width="6"/>
  <path d="M45,-19 A32,32 0 1 1 13,13" fill="none" stroke="{shade(BRASS, 0.5)}" stroke-width="2.5"/>"""


def strokes():
    # The quick tap: three short strokes fanning out above the fingertip.
    return """  <path d="M20,8 L8,2 M30,-2 L26,-14 M58,-2 L66,-12" fill="none" stroke="#ffffff" stroke-width="6" opacity="0.95"/>
  <circle cx="45" cy="13" r="11" fill="#ffffff" opacity="0.45"/>"""


def target():
    # One cell of the ground, a little inside it, with a bright rim, a dashed inner ring and a soft middle.
    return f"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 260 130" stroke-linejoin="round">
  <defs>
    <radialGradient id="glow" cx="0.5" cy="0.5" r="0.6">
      <stop offset="0" stop-color="#ffffff" stop-opacity="0.1"/>
      <stop offset="0.75" stop-color="#fff0a8" stop-opacity="0.35"/>
      <stop offset="1" stop-color="#fff0a8" stop-opacity="0.55"/>
    </radialGradient>
  </defs>
  <path d="M130,14 L244,65 L130,116 L16,65 Z" fill="#6b3a08" fill-opacity="0.25" transform="translate(0 5)"/>
  <path d="M130,14 L244,65 L130,116 L16,65 Z" fill="url(#glow)" stroke="{ink(BRASS)}" stroke-width="10"/>
  <path d="M130,14 L244,65 L130,116 L16,65 Z" fill="none" stroke="{BRASS}" stroke-width="6"/>
  <path d="M130,36 L196,65 L130,94 L64,65 Z" fill="none" stroke="#ffffff" stroke-width="5" stroke-dasharray="16 10"
        stroke-linecap="round"/>
  <path d="M130,22 L220,62" fill="none" stroke="#fffaea" stroke-opacity="0.8" stroke-width="3" stroke-linecap="round"/>
</svg>
"""


def main():
    os.makedirs(OUT, exist_ok=True)
    pictures = {"hand-hold.svg": hand(rings()), "hand-tap.svg": hand(strokes()), "target.svg": target()}
    for name, svg in pictures.items():
        with open(os.path.join(OUT, name), "w") as f:
            f.write(svg)


if __name__ == "__main__":
    main()
