"""The map editor's tile: a white diamond of one cell that the painter tints with the cell's value, soft in the middle and firm at
its rim, a little inside the cell so that a painted field still shows its grid."""
from lib import *


def tile():
    d = Doc(256, 128)
    g = d.rad([(0, '#ffffff', 0.55), (0.7, '#ffffff', 0.8), (1, '#ffffff', 1)], 0.5, 0.5, 0.6)
    d.add(f'<path d="M128 6L250 64L128 122L6 64Z" fill="{g}" stroke="#ffffff" stroke-width="6" stroke-linejoin="round"/>')
    d.add('<path d="M128 20L218 64" fill="none" stroke="#ffffff" stroke-width="4" stroke-linecap="round" opacity="0.9"/>')
    return d


if __name__ == '__main__':
    tile().save('editor/tile')
