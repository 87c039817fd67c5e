"""The area composer's local grid: an empty cell, and a cell that a segment of the area type covers.

Both lie flat on the ground like the border tile, a cell wide: a faint dashed diamond for an empty cell, so that the island shows
through, and a teal one for a segment's cell.
Run: python3 tools/townart/area_composer.py
"""
import os

OUT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "art", "town", "editor")

DIAMOND = "M128 6 L250 64 L128 122 L6 64 Z"


def empty_cell():
    return f"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 256 128">
  <path d="{DIAMOND}" fill="#ffffff" fill-opacity="0.08" stroke="#fff6dc" stroke-opacity="0.75" stroke-width="4"
        stroke-dasharray="14 10" stroke-linejoin="round"/>
</svg>
"""


def segment_cell():
    return f"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 256 128">
  <path d="{DIAMOND}" fill="#1fb5a8" fill-opacity="0.42" stroke="#0b6b63" stroke-opacity="0.9" stroke-width="5"
        stroke-linejoin="round"/>
</svg>
"""


def main():
    os.makedirs(OUT, exist_ok=True)
    for name, svg in (("area-cell", empty_cell()), ("area-segment", segment_cell())):
        with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8", newline="\n") as file:
            file.write(svg)


if __name__ == "__main__":
    main()
