#!/usr/bin/env bash
# Paints the pictures of the cross-promotion list shipped with the game (ImageMagick 6).
# They are our own drawings that suggest each game's setting; no art of the promoted games is used.
set -euo pipefail
cd "$(dirname "$0")"
W=480 H=270

# An underwater puzzle: two fish in a blue room of rock, with bubbles.
convert -size ${W}x${H} gradient:'#2a9fc0'-'#0b3d5c' \
  -fill '#3b5a6e' -draw "polygon 0,270 0,190 70,170 120,200 190,180 260,215 330,185 400,200 480,170 480,270" \
  -fill '#56788c' -draw "polygon 0,270 0,230 90,215 170,238 250,222 340,240 420,225 480,236 480,270" \
  -fill '#ff9b40' -draw "ellipse 170,120 62,30 0,360" -draw "polygon 112,120 78,92 84,148" \
  -fill '#ffd166' -draw "ellipse 150,114 18,10 0,360" \
  -fill white -draw "circle 208,110 216,110" -fill '#10202a' -draw "circle 210,110 213,110" \
  -fill '#7fd4e0' -draw "ellipse 320,150 86,42 0,360" -draw "polygon 240,150 196,112 202,190" \
  -fill '#b7f0f6' -draw "ellipse 306,140 30,12 0,360" \
  -fill white -draw "circle 372,140 381,140" -fill '#10202a' -draw "circle 375,140 379,140" \
  -fill none -stroke '#dff7fb' -strokewidth 3 \
  -draw "circle 240,60 250,60" -draw "circle 262,34 268,34" -draw "circle 410,84 420,84" -draw "circle 428,52 434,52" \
  fish-fillets.png

# A snowy platform adventure: a night sky, snow hills, ice blocks and a coin trail.
convert -size ${W}x${H} gradient:'#1b2a5c'-'#5b7fc7' \
  -fill '#fff6d0' -draw "circle 400,56 428,56" -fill '#1b2a5c' -draw "circle 388,50 414,46" \
  -fill white -draw "point 40,30" -draw "circle 80,60 82,60" -draw "circle 150,28 152,28" -draw "circle 250,70 252,70" -draw "circle 320,24 322,24" \
  -fill '#dfeefe' -draw "ellipse 90,290 200,90 180,360" -draw "ellipse 380,300 220,100 180,360" \
  -fill '#ffffff' -draw "ellipse 230,300 160,60 180,360" \
  -fill '#9fd8f5' -stroke '#e8f8ff' -strokewidth 3 \
  -draw "roundrectangle 150,150 200,200 6,6" -draw "roundrectangle 200,150 250,200 6,6" -draw "roundrectangle 250,150 300,200 6,6" \
  -stroke none -fill '#ffd166' -draw "circle 175,118 185,118" -draw "circle 225,100 235,100" -draw "circle 275,118 285,118" \
  -fill '#e8a43a' -draw "circle 175,118 179,118" -draw "circle 225,100 229,100" -draw "circle 275,118 279,118" \
  supertux.png

# A kart race: a winding track over green hills and a chequered flag.
convert -size ${W}x${H} gradient:'#7fd4e0'-'#e9f7f2' \
  -fill '#6fbf5a' -draw "ellipse 120,300 260,150 180,360" -fill '#3e8e5a' -draw "ellipse 400,320 260,150 180,360" \
  -fill none -stroke '#5a5560' -strokewidth 34 -draw "bezier 20,260 160,150 300,250 460,130" \
  -stroke white -strokewidth 3 -draw "bezier 20,260 160,150 300,250 460,130" \
  -stroke none -fill '#f0506e' -draw "roundrectangle 200,176 262,206 10,10" -fill '#2b2b33' -draw "circle 212,208 222,208" -draw "circle 250,208 260,208" \
  -fill '#ffd166' -draw "roundrectangle 222,164 242,180 5,5" \
  -fill '#4a3a2a' -draw "rectangle 380,30 386,130" \
  -fill white -draw "rectangle 386,30 446,70" -fill '#202020' \
  -draw "rectangle 386,30 401,40" -draw "rectangle 416,30 431,40" -draw "rectangle 401,40 416,50" -draw "rectangle 431,40 446,50" \
  -draw "rectangle 386,50 401,60" -draw "rectangle 416,50 431,60" -draw "rectangle 401,60 416,70" -draw "rectangle 431,60 446,70" \
  supertuxkart.png

# A turn-based artillery game: floating islands over the sea and a bright burst.
convert -size ${W}x${H} gradient:'#ffb347'-'#b07ce8' \
  -fill '#1b6f8f' -draw "rectangle 0,220 480,270" -fill '#7fd4e0' -draw "rectangle 0,220 480,224" \
  -fill '#8a5a3c' -draw "polygon 40,170 190,170 160,215 70,215" -fill '#6fbf5a' -draw "roundrectangle 34,156 196,176 10,10" \
  -fill '#8a5a3c' -draw "polygon 290,140 450,140 420,195 320,195" -fill '#6fbf5a' -draw "roundrectangle 284,126 456,146 10,10" \
  -fill '#ffc8d8' -draw "circle 110,140 126,140" -draw "circle 380,110 396,110" \
  -fill '#10202a' -draw "circle 104,136 107,136" -draw "circle 116,136 119,136" -draw "circle 374,106 377,106" -draw "circle 386,106 389,106" \
  -fill '#fff2a8' -draw "polygon 250,40 262,70 294,62 270,86 290,110 260,100 250,130 240,100 210,110 230,86 206,62 238,70" \
  -fill none -stroke '#fff6d0' -strokewidth 3 -draw "bezier 126,128 180,40 220,60 240,70" \
  hedgewars.png
