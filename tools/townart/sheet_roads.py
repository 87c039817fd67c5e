from compose import *
import island as I
# A sample net that uses every mask of both kinds, on a patch of lawn.
from paths import REPO, SHEETS
net = {}
def run(s, x1, y1, x2, y2):
    for x in range(min(x1, x2), max(x1, x2) + 1):
        for y in range(min(y1, y2), max(y1, y2) + 1):
            net[(x, y)] = s
# car: a loop with a cross, tees, turns, dead ends, a lone tile
run(0, 0, 0, 6, 0); run(0, 0, 0, 0, 6); run(0, 6, 0, 6, 6); run(0, 0, 6, 6, 6); run(0, 3, 0, 3, 8); run(0, 0, 3, 8, 3)
net[(8, 8)] = 0; run(0, -2, 8, -2, 9)
# walkway: the same beside it
for (x, y), s in list(net.items()):
    net[(x + 12, y)] = 1
sc = Scene(-14, -2, 22, 18, bg='#84d054')
for (x, y), s in net.items():
    sc.at_cell(f'roads/{"car" if s == 0 else "walk"}-{road_masks(net, x, y):02d}', x, y)
sc.render(SHEETS + '/sheet-roads-net-z10.png', 54)
sc.win = (-8, 0, 6.2, 8); sc.render(SHEETS + '/sheet-roads-net-z4.png', 135)
sc.win = (8, 6, 22.2, 14); sc.render(SHEETS + '/sheet-walk-net-z4.png', 135)
