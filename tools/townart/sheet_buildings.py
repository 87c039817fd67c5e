from compose import *
from paths import REPO, SHEETS
sc = Scene(-2, -1, 56, 16, bg='#84d054')
x = 0
for name in ('resort', 'restaurant', 'beach-club', 'hotel'):
    for k, v in enumerate(('0', '180', 'site-0', 'site-180')):
        sc.sprite(f'buildings/{name}-{v}', x + k * 14.5 - 0, 0.6 + ['resort', 'restaurant', 'beach-club', 'hotel'].index(name) * 0 , sort=0)
    break
sc2 = Scene(-10, -1, 52, 30, bg='#84d054')
for row, name in enumerate(('resort', 'restaurant', 'beach-club', 'hotel')):
    for k, v in enumerate(('0', '180', 'site-0', 'site-180')):
        sc2.sprite(f'buildings/{name}-{v}', k * 15.5 - 3, 22 - row * 7.6, sort=row * 10 + k)
sc2.render(SHEETS + '/sheet-buildings.png', 34)
