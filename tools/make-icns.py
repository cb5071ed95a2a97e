#!/usr/bin/env python3
"""Packs the game's icon PNGs (coralline-16.png ... coralline-512.png in a folder) into a macOS .icns file.

usage: make-icns.py OUT.icns ICON_FOLDER
"""
import struct
import sys
from pathlib import Path

# Each entry type holds a PNG of one pixel size (the @2x types reuse the larger pictures).
ENTRIES = [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512),
           ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512)]


def main() -> int:
    if len(sys.argv) != 3:
        print(__doc__.strip(), file=sys.stderr)
        return 2
    out, folder = Path(sys.argv[1]), Path(sys.argv[2])
    body = b""
    for kind, size in ENTRIES:
        png = (folder / f"coralline-{size}.png").read_bytes()
        if not png.startswith(b"\x89PNG"):
            print(f"make-icns: coralline-{size}.png is not a PNG picture", file=sys.stderr)
            return 1
        body += kind.encode("ascii") + struct.pack(">I", len(png) + 8) + png
    out.write_bytes(b"icns" + struct.pack(">I", len(body) + 8) + body)
    return 0


if __name__ == "__main__":
    sys.exit(main())
