"""The quest giver's speech bubble: the kit's bubble and tail in the gold of the town's quest marks, so that a quest remark stands out
from the plain remarks, which use the kit's own cream bubble."""
from lib import *

EDGE, RIM, FACE, INK_ = '#ffd45e', '#ffe89a', '#fffbe6', '#8a5a10'

def bubble():
    # The same shape and nine-slice as the kit's bubble, so that both bubbles stretch alike around their text.
    d = Doc(240, 160, slice_='56 52 56 52')
    d.add('<g fill="#2a1404" fill-opacity="0.08"><rect x="6" y="9" width="228" height="146" rx="38"/>'
          '<rect x="4" y="7" width="232" height="150" rx="40"/><rect x="2" y="5" width="236" height="154" rx="42"/></g>')
    d.add(f'<rect x="8" y="6" width="224" height="144" rx="36" fill="{EDGE}" stroke="{INK_}" stroke-width="5"/>')
    d.add(f'<rect x="12" y="9" width="216" height="130" rx="33" fill="{FACE}"/>')
    d.add(f'<path d="M40 20H200" fill="none" stroke="{RIM}" stroke-width="6" opacity="0.9"/>')
    return d

def tail():
    d = Doc(64, 56)
    d.add(f'<path d="M4,8H60V18H54Q46,36 32,51 18,36 10,18H4Z" fill="{EDGE}"/>')
    d.add(f'<path d="M4,0H60V8Q50,9 46,18L32,40 18,18Q14,9 4,8Z" fill="{FACE}"/>')
    d.add(f'<path d="M4,18Q10,18 13,24 21,39 32,51 43,39 51,24 54,18 60,18" fill="none" stroke="{INK_}" stroke-width="5"/>')
    return d

if __name__ == '__main__':
    bubble().save('people/bubble-quest')
    tail().save('people/bubble-quest-tail')
    print('ok')
