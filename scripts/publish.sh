#!/usr/bin/env bash
# Writes a Release build, ready to run, with DIR/moravell and DIR/moravell-dev. It needs the .NET 10 runtime.
set -euo pipefail
(($# == 1)) || { echo "Usage: scripts/publish.sh DIR" >&2; exit 2; }
root=$(cd "$(dirname "$0")/.." && pwd)
out=$(realpath -m "$1")
source "$root/scripts/packages.sh"
source "$root/scripts/quietly.sh"

install_packages "${runtime_packages[@]}"

# Compiled ahead of time, so that a start does not wait for the just-in-time compiler.
for program in Moravell.Dev Moravell.Desktop; do
    quietly dotnet publish "$root/src/$program" -c Release -v quiet -p:PublishReadyToRun=true --output "$out"
done
echo "Published moravell and moravell-dev in $out"
