# Runs a command, and shows its output only if it fails. Sourced by the other scripts.
quietly() {
    local output
    output=$("$@" 2>&1) || { echo "$output" >&2; return 1; }
}
