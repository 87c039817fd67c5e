import json
from paths import REPO, SHEETS
rig = {
    "vars": {"zone": "2", "at": "-2112 8090"},
    "skins": {"zone-2": {"zone": "2", "at": "-2112 8090"}, "zone-3": {"zone": "3", "at": "3264 8506"}, "zone-4": {"zone": "4", "at": "6080 6714"}},
    "start": "drift",
    "parts": {
        "centre": {"move": "{at}"},
        "bank": {"parent": "centre", "sprite": "town/clouds/zone-{zone}"},
        "puff1": {"parent": "centre", "sprite": "town/clouds/puff", "move": "-900 500", "alpha": 0.9},
        "puff2": {"parent": "centre", "sprite": "town/clouds/puff", "move": "1200 -300", "scale": 0.8, "alpha": 0.9},
    },
    "clips": {
        "drift": {
            "length": 16,
            "bank.move": "0: 0 0, 8: 60 14 inOutSine, 16: 0 0 inOutSine",
            "puff1.move": "0: 0 0, 8: 260 40 inOutSine, 16: 0 0 inOutSine",
            "puff2.move": "0: 0 0, 8: -220 -30 inOutSine, 16: 0 0 inOutSine",
        },
        "clear": {
            "length": 2,
            "bank.alpha": "0: 1, 2: 0 inQuad",
            "bank.scale": "0: 1, 2: 1.12 outSine",
            "puff1.move": "0: 0 0, 2: -900 200 inQuad",
            "puff2.move": "0: 0 0, 2: 900 -100 inQuad",
            "puff1 puff2.alpha": "0: 0.9, 1.6: 0",
        },
    },
}
open(REPO + '/content/rigs/town/zone-cloud.json', 'w').write(
    '// The cloud over a locked zone: skins zone-2 to zone-4. "drift" loops while the zone is closed; "clear" (2 s) lifts it before\n'
    '// it is hidden. Its root goes on the world origin, at 100 px a world unit, and the bank lies over its zone as drawn.\n'
    + json.dumps(rig, indent=2) + '\n')
