"""The quests' pictures: the bubble over a quest giver (plain, and counted with room for its step marks), the step marks, the quest
popup's card with its reward plate and the collect tick, and the mark on the HUD's quest buttons. They share the gold of the quest
giver's speech bubble, so that everything that belongs to a quest reads as one. Run: python3 tools/townart/quests.py"""
from lib import *

EDGE, RIM, FACE, INK_ = '#ffd45e', '#ffe89a', '#fffbe6', '#8a5a10'
GREEN = ('#9dee6a', '#4cbf2a', '#24800f')
LAPIS = ('#3673c4', '#1d4a8c', '#102f60')

def drop(d, path, op=0.12, dy=6):
    d.add(f'<path d="{path}" fill="#2a1404" fill-opacity="{op}" transform="translate(0 {dy})"/>')

def bubble(w, h, counted):
    """A round card on a short tail whose tip is the picture's bottom middle, where the bubble stands over the giver's head."""
    d = Doc(w, h)
    r = w / 2 - 10
    cx, cy = w / 2, r + 8
    tip = h - 4
    shape = (f'M{cx - 30:.1f} {cy + r - 14:.1f}L{cx:.1f} {tip}L{cx + 30:.1f} {cy + r - 14:.1f}'
             f'A{r:.1f} {r:.1f} 0 1 0 {cx - 30:.1f} {cy + r - 14:.1f}Z')
    drop(d, shape)
    d.add(f'<path d="{shape}" fill="{d.lin(RIM, EDGE, "#e8a826", 0, 0, 0.4, 1)}" stroke="{INK_}" stroke-width="6"/>')
    face = d.rad([(0, '#ffffff', 1), (0.7, FACE, 1), (1, '#f6e6b8', 1)], 0.45, 0.35, 0.7)
    inner = r - 16
    d.add(f'<circle cx="{cx:.1f}" cy="{cy:.1f}" r="{inner:.1f}" fill="{face}" stroke="#e2b24a" stroke-width="3"/>')
    d.add(f'<path d="M{cx - inner * 0.7:.1f} {cy - inner * 0.55:.1f}Q{cx:.1f} {cy - inner * 1.05:.1f} {cx + inner * 0.7:.1f} '
          f'{cy - inner * 0.55:.1f}" fill="none" stroke="#ffffff" stroke-width="7" opacity="0.75"/>')
    if counted:
        # The shelf for the step marks across the card's lower edge.
        y = cy + inner * 0.62
        d.add(f'<rect x="{cx - inner * 0.82:.1f}" y="{y - 24:.1f}" width="{inner * 1.64:.1f}" height="48" rx="24" '
              f'fill="{d.lin("#f3dca0", "#e2bd6a", None, 0, 0, 0, 1)}" stroke="#c8922c" stroke-width="3"/>')
    return d

def step(done):
    d = Doc(64, 64)
    drop(d, 'M32 4A28 28 0 1 0 32.01 4Z', 0.14, 3)
    if done:
        d.add(f'<circle cx="32" cy="32" r="28" fill="{d.rad([(0, GREEN[0], 1), (0.6, GREEN[1], 1), (1, GREEN[2], 1)], 0.4, 0.3, 0.8)}" '
              f'stroke="#1c6312" stroke-width="4"/>')
        d.add('<path d="M18 33L28 43L47 22" fill="none" stroke="#ffffff" stroke-width="8"/>')
    else:
        d.add('<circle cx="32" cy="32" r="28" fill="#fff6dc" stroke="#c8922c" stroke-width="4"/>')
        d.add('<circle cx="32" cy="32" r="12" fill="#ecd9a8"/>')
    return d

def goal_none():
    d = Doc(160, 160)
    d.add('<circle cx="80" cy="80" r="62" fill="#f3e4bc" stroke="#c8922c" stroke-width="5" stroke-dasharray="14 10"/>')
    d.add(f'<path d="M58 62Q60 38 82 38Q104 40 104 60Q104 76 86 84V98" fill="none" stroke="{INK_}" stroke-width="12"/>')
    d.add(f'<circle cx="86" cy="120" r="8" fill="{INK_}"/>')
    return d

def popup():
    """A parchment card on a gold frame, nine-sliced so that it takes any size."""
    d = Doc(480, 300, slice_='90 90 90 90')
    drop(d, 'M40 8H440Q472 8 472 40V260Q472 292 440 292H40Q8 292 8 260V40Q8 8 40 8Z', 0.16, 8)
    d.add(f'<rect x="8" y="8" width="464" height="284" rx="34" fill="{d.lin(RIM, EDGE, "#d89a22", 0, 0, 0.3, 1)}" '
          f'stroke="{INK_}" stroke-width="7"/>')
    d.add(f'<rect x="26" y="26" width="428" height="248" rx="22" fill="{d.lin("#fffdf2", FACE, "#f4e4b6", 0, 0, 0, 1)}" '
          f'stroke="#d9a744" stroke-width="4"/>')
    d.add('<path d="M60 17H420" fill="none" stroke="#fff3c0" stroke-width="5" opacity="0.9"/>')
    for x, y in ((26, 26), (454, 26), (26, 274), (454, 274)):
        d.add(f'<circle cx="{x}" cy="{y}" r="9" fill="#ffe9a0" stroke="{INK_}" stroke-width="3"/>')
    return d

def reward_plate():
    d = Doc(260, 110, slice_='54 54 54 54')
    drop(d, 'M55 6H205Q254 6 254 55Q254 104 205 104H55Q6 104 6 55Q6 6 55 6Z', 0.14, 5)
    d.add(f'<rect x="6" y="6" width="248" height="98" rx="49" fill="{d.lin(LAPIS[0], LAPIS[1], LAPIS[2], 0, 0, 0, 1)}" '
          f'stroke="#0a1f40" stroke-width="5"/>')
    d.add('<path d="M40 22H220" fill="none" stroke="#9ad0ff" stroke-width="5" opacity="0.6"/>')
    return d

def tick():
    d = Doc(120, 120)
    drop(d, 'M60 6A54 54 0 1 0 60.01 6Z', 0.18, 5)
    d.add(f'<circle cx="60" cy="60" r="54" fill="{d.rad([(0, "#fff3b4", 1), (0.6, "#ffc93c", 1), (1, "#d08416", 1)], 0.4, 0.3, 0.8)}" '
          f'stroke="#6e3a06" stroke-width="6"/>')
    d.add('<path d="M32 62L52 82L90 40" fill="none" stroke="#6e3a06" stroke-width="20"/>')
    d.add('<path d="M32 62L52 82L90 40" fill="none" stroke="#ffffff" stroke-width="10"/>')
    return d

def button_mark():
    d = Doc(72, 72)
    drop(d, 'M36 4A32 32 0 1 0 36.01 4Z', 0.16, 3)
    d.add(f'<circle cx="36" cy="36" r="30" fill="{d.lin("#ff8468", "#e8503a", "#b8302a", 0, 0, 0, 1)}" stroke="#5c1410" '
          f'stroke-width="5"/>')
    d.add('<path d="M36 18V40" fill="none" stroke="#ffffff" stroke-width="10"/>')
    d.add('<circle cx="36" cy="53" r="5.5" fill="#ffffff"/>')
    return d

if __name__ == '__main__':
    bubble(190, 214, counted=False).save('quests/bubble')
    bubble(230, 262, counted=True).save('quests/bubble-counted')
    step(True).save('quests/step-done')
    step(False).save('quests/step-open')
    goal_none().save('quests/goal-none')
    popup().save('quests/popup')
    reward_plate().save('quests/reward-plate')
    tick().save('quests/tick')
    button_mark().save('quests/button-mark')
    print('ok')
