#!/usr/bin/env bash
# Fuzzes one reader with afl++ and SharpFuzz: fuzz/fuzz.sh TARGET [SECONDS [EXECUTIONS]]
# TARGET is level, story, prefs or recording. Findings go to $FUZZ_OUT/TARGET/findings
# (default /tmp/hextrail-fuzz); see fuzz/README.md.
set -euo pipefail
target=${1:?usage: fuzz/fuzz.sh level|story|prefs|recording [SECONDS [EXECUTIONS]]}
seconds=${2:-3600}
executions=${3:-}
root=$(cd "$(dirname "$0")/.." && pwd)
out=${FUZZ_OUT:-/tmp/hextrail-fuzz}/$target
build=$out/build

command -v afl-fuzz >/dev/null || { echo "fuzz: afl-fuzz is missing (apt-get install -y afl++)"; exit 1; }
rm -rf "$build" "$out/seeds" "$out/tmp"
mkdir -p "$out/seeds" "$out/tmp"
dotnet publish "$root/fuzz/Hextrail.Fuzz" -c Release -o "$build" --nologo -v quiet
(cd "$root/fuzz" && dotnet tool restore >/dev/null && for dll in Hextrail.dll Hextrail.Platform.dll; do dotnet sharpfuzz "$build/$dll"; done)

# Seeds: the shipped files of the kind and the corpus kept in the repository (the tests' bad files among them).
cp "$root/fuzz/corpus/$target/"* "$out/seeds/"
case $target in
  level) cp "$root"/src/Hextrail/Content/Levels/*.level "$out/seeds/" ;;
  story) cp "$root/src/Hextrail/Content/Story/journal.txt" "$out/seeds/" ;;
esac

# dotnet itself carries no afl instrumentation: the instrumented assemblies report coverage.
export AFL_SKIP_BIN_CHECK=1 AFL_SKIP_CPUFREQ=1 AFL_I_DONT_CARE_ABOUT_MISSING_CRASHES=1 AFL_NO_UI=1
export TMPDIR=$out/tmp
limits=(-V "$seconds")
[ -n "$executions" ] && limits+=(-E "$executions")
# -t 1000: an input that takes over a second is a hang. -m none: the .NET runtime reserves far more
# address space than it uses; the harness bounds what one input may allocate instead.
afl-fuzz -i "$out/seeds" -o "$out/findings" -t 1000 -m none "${limits[@]}" -- dotnet "$build/Hextrail.Fuzz.dll" "$target"
