#!/bin/sh
# Pictures as a player with a colour vision deficiency sees them (Machado, Oliveira and Fernandes 2009,
# full severity), through ImageMagick in linear light.
#
#   simulate.sh picture.png...          writes picture-protan.png, -deutan.png and -tritan.png beside each
#   simulate.sh compare picture.png X1,Y1 X2,Y2 [R]
#                                       prints, for the picture as it is and through each filter, the mean
#                                       colour of the two spots (squares of 2R+1 pixels, R = 3) and how far
#                                       apart they are: the RGB distance (0-441) and the luminance contrast ratio
set -eu

PROTAN="0.152286 1.052583 -0.204868 0.114503 0.786281 0.099216 -0.003882 -0.048116 1.051998"
DEUTAN="0.367322 0.860646 -0.227968 0.280085 0.672501 0.047413 -0.011820 0.042940 0.968881"
TRITAN="1.255528 -0.076749 -0.178779 -0.078411 0.930809 0.147602 0.004733 0.691367 0.303900"

filter() { # in out matrix
    convert "$1" -alpha off -colorspace RGB -color-matrix "$3" -colorspace sRGB "$2"
}

spot() { # picture x y r -> "R G B" 0-255
    convert "$1" -alpha off -crop "$(( $4 * 2 + 1 ))x$(( $4 * 2 + 1 ))+$(( $2 - $4 ))+$(( $3 - $4 ))" +repage \
        -scale 1x1\! -format '%[fx:int(255*r+0.5)] %[fx:int(255*g+0.5)] %[fx:int(255*b+0.5)]' info:
}

if [ "${1:-}" = compare ]; then
    picture=$2; a=$3; b=$4; r=${5:-3}
    tmp=$(mktemp -d)
    trap 'rm -rf "$tmp"' EXIT
    cp "$picture" "$tmp/normal.png"
    filter "$picture" "$tmp/protan.png" "$PROTAN"
    filter "$picture" "$tmp/deutan.png" "$DEUTAN"
    filter "$picture" "$tmp/tritan.png" "$TRITAN"
    for view in normal protan deutan tritan; do
        ca=$(spot "$tmp/$view.png" "${a%,*}" "${a#*,}" "$r")
        cb=$(spot "$tmp/$view.png" "${b%,*}" "${b#*,}" "$r")
        echo "$view $ca $cb" | awk '
            function lin(c) { c /= 255; return c <= 0.04045 ? c / 12.92 : ((c + 0.055) / 1.055) ^ 2.4 }
            function lum(r, g, b) { return 0.2126 * lin(r) + 0.7152 * lin(g) + 0.0722 * lin(b) }
            { la = lum($2, $3, $4); lb = lum($5, $6, $7); hi = la > lb ? la : lb; lo = la > lb ? lb : la
              d = sqrt(($2 - $5) ^ 2 + ($3 - $6) ^ 2 + ($4 - $7) ^ 2)
              printf "%-7s a=(%3d,%3d,%3d) b=(%3d,%3d,%3d) distance %5.1f contrast %4.2f:1\n", $1, $2, $3, $4, $5, $6, $7, d, (hi + 0.05) / (lo + 0.05) }'
    done
    exit 0
fi

for picture in "$@"; do
    base=${picture%.png}
    filter "$picture" "$base-protan.png" "$PROTAN"
    filter "$picture" "$base-deutan.png" "$DEUTAN"
    filter "$picture" "$base-tritan.png" "$TRITAN"
    echo "$base-protan.png $base-deutan.png $base-tritan.png"
done
