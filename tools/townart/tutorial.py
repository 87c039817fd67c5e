"""The tutorials' own pictures: the hint bubble that a character speaks in, and the pointing hand."""
from lib import *

BR = ('#fff3b4', '#ffc93c', '#d08416')
INKB = '#6e3a06'


def bubble():
    # A cream speech panel in a gold frame, sliced so that it stretches to any text; a soft shadow under it, as the kit's panels.
    d = Doc(360, 240, slice_='90 90 90 90')
    d.add(f'<rect x="12" y="22" width="336" height="212" rx="64" fill="#1a1030" opacity="0.22"/>')
    d.add(f'<rect x="6" y="8" width="348" height="216" rx="64" fill="{d.lin(BR[0], BR[1], BR[2], 0, 0, 0, 1)}" '
          f'stroke="{INKB}" stroke-width="6"/>')
    d.add(f'<rect x="22" y="24" width="316" height="184" rx="50" fill="{d.lin("#fffdf4", "#fdf3dc", "#fbe6bc", 0, 0, 0, 1)}" '
          f'stroke="#c47a12" stroke-width="3"/>')
    d.add(f'<path d="M70 40q110 -12 220 0" fill="none" stroke="#ffffff" stroke-width="7" opacity="0.85"/>')
    for x, y in ((44, 46), (316, 46), (44, 186), (316, 186)):
        d.add(f'<path d="M{x} {y - 9}l9 9l-9 9l-9 -9Z" fill="#3fe0d8" stroke="#07505f" stroke-width="2"/>')
    return d


def pointer():
    # A gloved hand whose fingertip is at the picture's top left, so that it points there from below right.
    d = Doc(220, 220)
    glove = d.lin('#ffffff', '#f4f0ea', '#d9d0c4', 0, 0, 1, 1)
    ink_ = '#2a2440'
    hand = [
        # the index finger, up from the palm
        f'<rect x="82" y="14" width="40" height="96" rx="20" fill="{glove}" stroke="{ink_}" stroke-width="6"/>',
        # the palm with the three curled fingers along its right side
        f'<path d="M66 100Q66 86 84 86H150Q170 86 170 106V170Q170 206 132 206H100Q66 206 66 170Z" fill="{glove}" '
        f'stroke="{ink_}" stroke-width="6"/>',
        f'<path d="M122 92v34M146 96v32" stroke="{ink_}" stroke-width="5" opacity="0.7"/>',
        # the thumb across the palm's left
        f'<path d="M70 132Q40 120 34 142Q30 160 66 176" fill="{glove}" stroke="{ink_}" stroke-width="6"/>',
        # the cuff
        f'<rect x="70" y="196" width="96" height="22" rx="8" fill="{d.lin("#ff8468", "#e8503a", "#b8302a", 0, 0, 0, 1)}" '
        f'stroke="{ink_}" stroke-width="5"/>',
        f'<path d="M96 26v40" stroke="#ffffff" stroke-width="7" opacity="0.9"/>',
    ]
    # Drawn upright with the fingertip at (102, 16); turned so that it points up and to the left, tip near (30, 30).
    d.add(f'<g transform="translate(30 30) rotate(-38) scale(0.78) translate(-102 -16)">' + ''.join(hand) + '</g>')
    return d


if __name__ == '__main__':
    bubble().save('tutorial/bubble')
    pointer().save('tutorial/pointer')
    print('ok')
