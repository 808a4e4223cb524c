#!/bin/sh
# Paints the sample apps' promotional videos and pictures with ffmpeg into site/media.
# The files are small and committed; run this again only to change them.
set -eu
cd "$(dirname "$0")/site/media"
FONT=/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf
INK=0x4A2C3A

# title TEXT Y SIZE: a drawtext filter writing TEXT centred at height Y
title() {
    printf "drawtext=fontfile=%s:text='%s':x=(w-text_w)/2:y=%s:fontsize=%s:fontcolor=white:borderw=3:bordercolor=%s" \
        "$FONT" "$1" "$2" "$3" "$INK"
}

video() { # name colour filters
    ffmpeg -v error -y -f lavfi -i "color=c=$2:s=320x180:d=3:r=24" -vf "$3" \
        -c:v libx264 -preset veryslow -crf 32 -pix_fmt yuv420p -movflags +faststart -an "$1.mp4"
}

picture() { # name colour filters
    ffmpeg -v error -y -f lavfi -i "color=c=$2:s=640x360:d=1:r=1" -vf "$3" -frames:v 1 "$1.png"
}

PANCAKES="drawbox=x=0:y=150:w=320:h=30:color=0xC27A35:t=fill,\
drawbox=x=100:y='min(132,-20+t*260)':w=120:h=18:color=0xE9A45C:t=fill,\
drawbox=x=108:y='min(114,-20+max(0,t-0.5)*260)':w=104:h=18:color=0xF2C27A:t=fill,\
drawbox=x=96:y='min(96,-20+max(0,t-1)*260)':w=128:h=18:color=0xE9A45C:t=fill,\
drawbox=x=110:y='min(78,-20+max(0,t-1.5)*260)':w=100:h=18:color=0xF2C27A:t=fill,\
drawbox=x=140:y='min(66,-20+max(0,t-2)*260)':w=40:h=12:color=0xFFE36E:t=fill"
video pancake-tower 0xFFD8A8 "$PANCAKES,$(title 'Pancake Tower' 14 28)"

HOP="drawbox=x=0:y=150:w=320:h=30:color=0x4FA653:t=fill,\
drawbox=x=40:y=140:w=36:h=10:color=0x3D8F4A:t=fill,drawbox=x=150:y=140:w=36:h=10:color=0x3D8F4A:t=fill,drawbox=x=260:y=140:w=36:h=10:color=0x3D8F4A:t=fill,\
drawbox=x='40+mod(t,1)*110+floor(t)*110-floor(t/3)*330':y='104-abs(sin(t*PI))*60':w=36:h=36:color=0x8CD46A:t=fill,\
drawbox=x='48+mod(t,1)*110+floor(t)*110-floor(t/3)*330':y='110-abs(sin(t*PI))*60':w=8:h=8:color=white:t=fill"
video garden-hop 0xC9F5E4 "$HOP,$(title 'Garden Hop' 14 30)"

DASH="drawbox=x=0:y=150:w=320:h=30:color=0xF2B632:t=fill,\
drawbox=x='mod(t*160,380)-60':y=110:w=40:h=40:color=0xFF7FA6:t=fill,\
drawbox=x='mod(t*160+120,380)-60':y=124:w=26:h=26:color=0xFFE36E:t=fill,\
drawbox=x='mod(t*160+250,380)-60':y=124:w=26:h=26:color=0xFFE36E:t=fill"
video lemonade-dash 0xFFF4B8 "$DASH,$(title 'Lemonade Dash' 14 28)"

picture pancake-tower "0xFFD8A8" "drawbox=x=0:y=300:w=640:h=60:color=0xC27A35:t=fill,\
drawbox=x=200:y=264:w=240:h=36:color=0xE9A45C:t=fill,drawbox=x=216:y=228:w=208:h=36:color=0xF2C27A:t=fill,\
drawbox=x=192:y=192:w=256:h=36:color=0xE9A45C:t=fill,drawbox=x=280:y=168:w=80:h=24:color=0xFFE36E:t=fill,\
$(title 'Pancake Tower' 40 56),$(title 'Stack them sky high!' 110 28)"
picture garden-hop "0xC9F5E4" "drawbox=x=0:y=300:w=640:h=60:color=0x4FA653:t=fill,\
drawbox=x=280:y=200:w=72:h=72:color=0x8CD46A:t=fill,drawbox=x=296:y=212:w=16:h=16:color=white:t=fill,\
$(title 'Garden Hop' 40 56),$(title 'Leap across the lily pads' 110 28)"
picture lemonade-dash "0xFFF4B8" "drawbox=x=0:y=300:w=640:h=60:color=0xF2B632:t=fill,\
drawbox=x=160:y=220:w=80:h=80:color=0xFF7FA6:t=fill,drawbox=x=300:y=248:w=52:h=52:color=0xFFE36E:t=fill,drawbox=x=420:y=248:w=52:h=52:color=0xFFE36E:t=fill,\
$(title 'Lemonade Dash' 40 56),$(title 'Serve the whole street' 110 28)"
picture scoop-shop "0xFFC1D4" "$(title 'Scoop Shop' 120 64)"
ls -l
