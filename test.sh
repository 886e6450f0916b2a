#!/usr/bin/env bash
# Installs what the tests need, checks the formatting, builds and runs every test. Needs no display.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/packages.sh

install_packages "${runtime_packages[@]}" "${test_packages[@]}"
dotnet format whitespace --folder --exclude artifacts --verify-no-changes
dotnet build -c Release -v quiet

results=artifacts/test-results
rm -rf "$results"
mkdir -p "$results"

declare -A runs
for project in tests/*.Tests; do
    name=${project#tests/}
    timeout 480 artifacts/bin/"$name"/release/"$name" -noLogo -noColor -failSkips >"$results/$name.log" 2>&1 &
    runs[$name]=$!
done

passed=0
failed=0
for name in "${!runs[@]}"; do
    status=0
    wait "${runs[$name]}" || status=$?
    cat "$results/$name.log"
    read -r total failures < <(sed -nE 's/.*Total: ([0-9]+), Errors: [0-9]+, Failed: ([0-9]+).*/\1 \2/p' "$results/$name.log") ||
        { total=0 failures=0; }
    passed=$((passed + total - failures))
    # A run that crashed or timed out counts as a failure even though no test reported one.
    failed=$((failed + (status != 0 && failures == 0 ? 1 : failures)))
done

echo "$passed passed, $failed failed"
((failed == 0))
