import island as I
from paths import REPO, SHEETS
g = I.access_map()
lines = ['<?xml version="1.0" encoding="utf-8"?>', '<Grid>']
for x in range(I.N):
    lines.append('  <Row>' + ''.join(chr(97 + g[x][y]) for y in range(I.N)) + '</Row>')
lines.append('</Grid>')
open(REPO + '/content/MetaGame/WorldMap/access-map.xml', 'w', newline='').write('\n'.join(lines) + '\n')
