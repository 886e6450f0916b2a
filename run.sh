#!/usr/bin/env bash
# Installs what is missing, builds, packs the sample and plays it. Arguments go to the client: ./run.sh --size 960x540
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/packages.sh"
source "$root/scripts/quietly.sh"

client=$root/artifacts/bin/Moravell.Desktop/release/moravell
dev=$root/artifacts/bin/Moravell.Dev/release/moravell-dev
sample=$root/artifacts/sample

install_packages "${runtime_packages[@]}"
quietly dotnet build -c Release -v quiet "$root/src/Programs.slnf"
quietly "$dev" pack "$root/content" --out "$sample"

# The client quits first, so that it does not see its servers go away while it is still playing.
stop() {
    [[ -z ${client_job-} ]] || { kill "$client_job" 2>/dev/null && wait "$client_job"; } || true
    kill $(jobs -p) 2>/dev/null || true
    wait
}
trap stop EXIT
trap 'exit 0' INT TERM

: >"$sample/serve.log"
"$dev" serve "$sample" >"$sample/serve.log" 2>&1 &
until grep -q '^Serving' "$sample/serve.log"; do
    kill -0 $! 2>/dev/null || { cat "$sample/serve.log" >&2; exit 1; }
    sleep 0.05
done

# The client is a background job too, because a shell hears no signal while it waits for one in the foreground.
"$client" --package "$sample/package" "$@" &
client_job=$!
wait $client_job
