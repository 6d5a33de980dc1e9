#!/usr/bin/env bash
# Speaks the ball play's 280 syllables with espeak-ng's Arabic voice and turns each into a
# small Ogg Vorbis clip under src/Quendle.Game/content/syllables/, named after its tag.
# The clips are committed, so neither a build nor CI needs espeak-ng; run this again only to
# remake them (Debian: apt-get install espeak-ng sox libsox-fmt-all).
#
# Each syllable is written in Arabic letters with its vowel mark. A consonant with sukun is
# spoken after a hamza with fatha ("ab", "am"), because several consonants (b, d, the hamza)
# are silent on their own. The phonemes espeak-ng reads for every clip are listed in
# phonemes.tsv beside the clips, so a change of voice shows up in review. Where the voice reads
# a written syllable wrongly (the lone "ta" as a word, an extra vowel before some nunations,
# the ya of a nunation as a vowel, a vowel after the ya's long ii) it is given the right
# phonemes instead, and a short vowel that the voice reads long is spoken without its length.
#
# The encoder gives every clip a new stream number, so a clip made again never has the same
# bytes: with tags as arguments (tools/make-syllables.sh yi yii) only those clips are made
# again, while phonemes.tsv is always written whole.
set -euo pipefail
cd "$(dirname "$0")/.."
out=src/Quendle.Game/content/syllables
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# Sound array, tag stem and Arabic letter, in the order of the ball's syllable table.
rows=(
    "mim m م" "kaf k ك" "ba2 b ب" "ta2 t ت" "ha2 h ه" "hamza - أ" "ra2 r ر" "lam l ل"
    "dal d د" "noun n ن" "ya2 y ي" "jim j ج" "sin s س" "fa2 f ف" "hha2 hh ح" "zay z ز"
    "dhal dh ذ" "sad ss ص" "kkaf kk ق" "ain 3 ع" "kha2 kh خ" "chin ch ش" "ghin gh غ"
    "tta2 tt ط" "dad dd ض" "tha2 th ث" "waw w و" "dha2 ddh ظ"
)
suffixes=(a o i "" aa oo ii an on in)
fatha=$'\u064e' damma=$'\u064f' kasra=$'\u0650' sukun=$'\u0652'
fathatan=$'\u064b' dammatan=$'\u064c' kasratan=$'\u064d'

# The text spoken for vowel-mark index i of a letter.
spoken() {
    local l=$1 i=$2 k=$1
    # The hamza sits under its alif with a kasra.
    if [ "$l" = "أ" ] && { [ "$i" = 2 ] || [ "$i" = 6 ] || [ "$i" = 9 ]; }; then k="إ"; fi
    case $i in
        0) printf '%s' "$k$fatha" ;;
        1) printf '%s' "$k$damma" ;;
        2) printf '%s' "$k$kasra" ;;
        3) printf '%s' "أ$fatha$l$sukun" ;;
        4) printf '%s' "$k${fatha}ا" ;;
        5) printf '%s' "$k${damma}و" ;;
        6) printf '%s' "$k${kasra}ي" ;;
        7) printf '%s' "$k${fathatan}ا" ;;
        8) printf '%s' "$k$dammatan" ;;
        9) printf '%s' "$k$kasratan" ;;
    esac
}

declare -A fixed=(
    [ta]="t'a" [kan]="k'an" [kon]="k'un" [kin]="k'in" [yan]="j'an" [yon]="j'un" [yin]="j'in"
    [wan]="w'an" [won]="w'un" [win]="w'in" [yii]="j'i:"
)

# The tags to make clips for: those given, or all of them.
declare -A remake=()
for tag in "$@"; do remake[$tag]=1; done
[ $# -eq 0 ] && rm -f "$out"/*.ogg
printf 'tag\tarray\tindex\ttext\tphonemes\n' >"$out/phonemes.tsv"
for row in "${rows[@]}"; do
    read -r array stem letter <<<"$row"
    [ "$stem" = "-" ] && stem=""
    for i in 0 1 2 3 4 5 6 7 8 9; do
        tag="$stem${suffixes[$i]}"
        [ -z "$tag" ] && tag="a0"
        text=$(spoken "$letter" "$i")
        say=$text
        [ -n "${fixed[$tag]:-}" ] && say="[[${fixed[$tag]}]]"
        phonemes=$(espeak-ng -q -v ar -x "$say" | tr -d '\n ')
        # Fatha, damma and kasra are short vowels: said with a length, they lose it.
        if [ "$i" -le 2 ] && [[ $phonemes == *:* ]]; then
            say="[[${phonemes//:/}]]"
            phonemes=$(espeak-ng -q -v ar -x "$say" | tr -d '\n ')
        fi
        if [ "$i" -ge 4 ] && [ "$i" -le 6 ] && [[ $phonemes != *: ]]; then
            echo "the voice reads $tag ($text) as $phonemes, not ending on a long vowel: give it its phonemes" >&2
            exit 1
        fi
        printf '%s\t%s_Array\t%s\t%s\t%s\n' "$tag" "$array" "$i" "$text" "$phonemes" >>"$out/phonemes.tsv"
        [ $# -gt 0 ] && [ -z "${remake[$tag]:-}" ] && continue
        espeak-ng -v ar -s 130 -w "$work/s.wav" "$say"
        # Trim the voice's silence, leave 30 ms either side, fade the edges and normalise.
        sox "$work/s.wav" "$work/t.wav" silence 1 0.005 1% reverse silence 1 0.005 1% reverse
        sox "$work/t.wav" -r 16000 -C 0 "$out/$tag.ogg" fade t 0.01 -0 0.02 pad 0.03 0.03 gain -n -1
    done
done
echo "$(ls "$out"/*.ogg | wc -l) clips in $out"
