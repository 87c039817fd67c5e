from compose import *
from decorations import DECOS
from paths import REPO, SHEETS
sc = Scene(-3, -1.5, 30, 9.5, bg='#84d054')
names = list(DECOS) + ['flower-cart']
for i, n in enumerate(names):
    for k, rot in enumerate((0, 180)):
        x = (i % 7) * 4.6 - 1 + k * 2.1
        y = 5.5 if i < 7 else 0.2
        sc.sprite(f'decorations/{n}-{rot}', x, y, sort=-y * 100 + x)
sc.sprite('buildings/pier-station-0', 27, 0.2, sort=0)
sc.render(SHEETS + '/sheet-decorations.png', 60)
