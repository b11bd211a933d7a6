#!/usr/bin/env bash
# Speaks every row of wordings.tsv into an Ogg file beside it. Needs the packages flite, sox and vorbis-tools.
# A long call delays or loses the next, so each is spoken faster until it fits its row's length.
# Some wordings are spelled for the synthesiser: "shoot" for chute, "hack" for HAC. A slash is a pause.
set -euo pipefail
export LC_ALL=C
cd "$(dirname "$0")"
work=$(mktemp -d)
trap 'rm -r "$work"' EXIT

readonly RMS_DB=-11.8 PEAK_DB=-1.5 FLOAT=(-e floating-point -b 32)

calc() { awk "BEGIN { print ($1) }"; }

choose_speaker() {
    case $1 in
        pilot)     voice=rms cents=0    band=300-3000 hiss=0.012 ;;
        commander) voice=rms cents=260  band=300-3000 hiss=0.012 ;;
        ground)    voice=slt cents=-60  band=380-2900 hiss=0.035 ;;
        *) echo "unknown speaker: $1" >&2; exit 1 ;;
    esac
}

# speak WORDING STRETCH -> dry.wav, without silence at either end
speak() {
    local phrases files=()
    IFS=/ read -ra phrases <<< "$1"
    for i in "${!phrases[@]}"; do
        files+=("$work/phrase$i.wav")
        flite -voice "$voice" --setf duration_stretch="$2" -t "${phrases[i]}" -o "${files[i]}"
    done
    sox -R "${files[@]}" "${FLOAT[@]}" "$work/dry.wav" gain -n -6 pitch "$cents" sinc -t 120 "$band" gain -n -3 \
        silence 1 0.004 0.6% reverse silence 1 0.004 0.9% reverse
}

# dry.wav -> radio.wav: compressed, levelled, with the carrier's hiss
transmit() {
    sox -R "$work/dry.wav" "$work/voice.wav" gain -9 equalizer 1800 1q 4 gain -n -1 \
        compand 0.002,0.04 6:-60,-66,-42,-32,-26,-19,0,-11 -3 -20 0.003 gain -n -1 \
        overdrive 12 0 gain -4 sinc -t 120 "$band" gain -n -2
    sox -R "$work/voice.wav" "$work/hiss.wav" synth whitenoise vol "$hiss" sinc "$band"
    sox -R -m -v 1 "$work/voice.wav" -v 1 "$work/hiss.wav" "$work/mix.wav" fade h 0.004 0 0.015
    local gain
    gain=$(sox "$work/mix.wav" -n stats 2>&1 | awk -v rms="$RMS_DB" -v peak="$PEAK_DB" '
        /Pk lev dB/ { headroom = peak - $4 }
        /RMS lev dB/ { print (rms - $4 < headroom ? rms - $4 : headroom) }')
    sox -R "$work/mix.wav" -b 16 "$work/radio.wav" gain "$gain"
}

tail -n +2 wordings.tsv | while IFS=$'\t' read -r clip speaker longest wording; do
    choose_speaker "$speaker"
    stretch=1
    while speak "$wording" "$stretch"; (($(calc "$(soxi -D "$work/dry.wav") > $longest"))); do
        stretch=$(calc "$stretch * 0.97")
    done
    transmit
    oggenc --quiet --quality 4 --serial 1 --discard-comments "$work/radio.wav" -o "$clip.ogg"
    printf '%-42s %.2f s at %.2f times its natural length\n' "$clip" "$(soxi -D "$clip.ogg")" "$stretch"
done
