#!/usr/bin/env bash
# Speaks every row of wordings.tsv into an Ogg file beside it. Needs the packages flite, sox and vorbis-tools.
# A long call delays or loses the next, so each is spoken faster until it fits its row's length.
# Some wordings are spelled for the synthesiser: "shoot" for chute, "hack" for HAC. A slash is a pause.
set -euo pipefail
export LC_ALL=C
cd "$(dirname "$0")"
work=$(mktemp -d)
trap 'rm -r "$work"' EXIT

readonly SPEECH_RMS_DB=-11.5 FLOAT=(-e floating-point -b 32)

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
    sox -R "$work/dry.wav" "$work/even.wav" gain -9 equalizer 2000 1q 5 gain -n -1 \
        compand 0.002,0.04 6:-60,-66,-42,-30,-26,-17,0,-11 0 -20 0.003
    local rms
    rms=$(sox "$work/even.wav" -n stats 2>&1 | awk '/RMS lev dB/ { print $4 }')
    sox -R "$work/even.wav" "$work/voice.wav" gain -l "$(calc "$SPEECH_RMS_DB - $rms")" gain -3 sinc -t 120 "$band"
    sox -R "$work/voice.wav" "$work/hiss.wav" synth whitenoise vol "$hiss" sinc "$band"
    sox -R -m -v 1 "$work/voice.wav" -v 1 "$work/hiss.wav" -b 16 "$work/radio.wav" gain -l 3.5 gain -1 fade h 0.004 0 0.015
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
