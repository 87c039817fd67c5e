"""The developers' value comparator: its row card and its two marks, a green "equal" and a coral "not equal" medallion.
Writes content/art/town/developer/*.svg.

The marks are round glazed tiles in the kit's manner, lit from the top left, with a cream sign on them; the two differ in their
sign as well as in their colour.
"""
from lib import *

GREEN = ('#c2f766', '#66cf2e', '#35a524')
CORAL = ('#ff9a7c', '#e8503a', '#a82a1c')
CREAM = '#fffaea'


def mark(colours, sign):
    """A medallion of the colours with a brass rim, a contact shadow and a highlight, bearing the sign's cream strokes."""
    d = Doc(120, 120)
    d.shadow(60, 110, 44, 8, op=0.35)
    rim = d.lin('#fff0a8', '#ffc93c', '#c47a12', 0, 0, 0, 1)
    d.add(f'<circle cx="60" cy="56" r="50" fill="{rim}" stroke="#6b3a08" stroke-width="4"/>')
    face = d.rad([(0, colours[0], 1), (0.55, colours[1], 1), (1, colours[2], 1)], 0.36, 0.3, 0.8)
    d.add(f'<circle cx="60" cy="56" r="40" fill="{face}" stroke="{ink(colours[2])}" stroke-width="3"/>')
    d.add('<path d="M32 40q10 -16 30 -18" fill="none" stroke="#ffffff" stroke-width="7" opacity="0.55"/>')
    for stroke in sign:
        d.add(f'<path d="{stroke}" fill="none" stroke="{ink(colours[2])}" stroke-width="15"/>')
        d.add(f'<path d="{stroke}" fill="none" stroke="{CREAM}" stroke-width="9"/>')
    return d


def row():
    """The card of one row: cream with a brass rim, stretched across the popup."""
    d = Doc(240, 96, slice_='40 40 40 40')
    d.add('<rect x="4" y="8" width="232" height="86" rx="30" fill="#1a1030" opacity="0.18"/>')
    rim = d.lin('#fff0a8', '#ffc93c', '#c47a12', 0, 0, 0, 1)
    d.add(f'<rect x="3" y="3" width="234" height="86" rx="30" fill="{rim}" stroke="#6b3a08" stroke-width="3"/>')
    inner = d.lin('#fffaea', '#fdf0d4', '#fbe2b4', 0, 0, 0, 1)
    d.add(f'<rect x="10" y="10" width="220" height="72" rx="24" fill="{inner}"/>')
    d.add('<path d="M34 18H206" stroke="#ffffff" stroke-width="5" opacity="0.8"/>')
    return d


if __name__ == '__main__':
    equal = ['M40 46H80', 'M40 66H80']
    not_equal = ['M40 46H80', 'M40 66H80', 'M70 30L50 82']
    mark(GREEN, equal).save('developer/equal')
    mark(CORAL, not_equal).save('developer/not-equal')
    row().save('developer/row')
    print('ok')
