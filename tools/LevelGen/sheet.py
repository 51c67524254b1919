"""Contact sheet of level previews: python3 tools/LevelGen/sheet.py 1 2 3 4 5 6 -> /tmp/levelgen/sheet.png"""
import json
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
import preview  # noqa: E402

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
nums = [int(a) for a in sys.argv[1:]] or list(range(1, 21))
cols = 2 if len(nums) <= 4 else 3
preview.PX = 26
preview.W, preview.H = int(19.2 * preview.PX), int(10.8 * preview.PX)
rows_n = (len(nums) + cols - 1) // cols
gap = 6
SW, SH = cols * (preview.W + gap), rows_n * (preview.H + gap)
sheet = [bytearray(b"\x20" * (SW * 3)) for _ in range(SH)]
for i, n in enumerate(nums):
    data = json.load(open(os.path.join(ROOT, "content", "levels", f"LEVEL_{n}.json")))
    cv = preview.render(data, None)
    ox, oy = (i % cols) * (preview.W + gap), (i // cols) * (preview.H + gap)
    for y in range(preview.H):
        sheet[oy + y][ox * 3:(ox + preview.W) * 3] = cv.px[y]
    # level number as a row of dots in the corner
    for k in range(n):
        for dy in range(4):
            for dx in range(4):
                x, y = ox + 4 + (k % 10) * 7 + dx, oy + 4 + (k // 10) * 7 + dy
                sheet[y][x * 3:x * 3 + 3] = b"\xff\xff\xff"
preview.save_rows(sheet, SW, SH, "/tmp/levelgen/sheet.png")
print("/tmp/levelgen/sheet.png")
