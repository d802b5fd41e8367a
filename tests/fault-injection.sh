#!/usr/bin/env bash
# Runs the built game against bad settings, bad imports, failed saves, two copies, a display that cannot open and
# bad arguments, and checks what it says and how it exits. Build first (dotnet build Tarnvale.sln -c Release).
#
#   bash tests/fault-injection.sh [path/to/Tarnvale]
#
# Every case prints PASS or FAIL; the exit code is the number of failures. The full-disk and read-only-disk cases
# mount a small tmpfs and run only as root (elsewhere a read-only folder is made with chmod); the X authorisation
# case needs Xvfb and xauth. Cases that cannot run here say SKIP.
set -u
here="$(cd "$(dirname "$0")/.." && pwd)"
game="${1:-$here/src/Tarnvale/bin/Release/net10.0/Tarnvale}"
[ -x "$game" ] || { echo "no built game at $game"; exit 100; }
scratch="$(mktemp -d /tmp/tarnvale-faults-XXXXXX)"
failures=0
mounts=()
cleanup() {
  for m in "${mounts[@]}"; do umount "$m" 2>/dev/null; done
  chmod -R u+w "$scratch" 2>/dev/null
  rm -rf "$scratch"
}
trap cleanup EXIT

pass() { echo "PASS  $1"; }
fail() { echo "FAIL  $1"; echo "      $2" | head -c 600; echo; failures=$((failures + 1)); }
skip() { echo "SKIP  $1 ($2)"; }
folder() { local d; d="$(mktemp -d "$scratch/data-XXXXXX")"; echo "$d"; }

# run NAME EXPECTED_CODE GREP_IN_OUTPUT [ENV=VALUE...] -- ARGS...: runs the game, checks the exit code and that the
# combined output holds the text (a grep -E pattern); every failure must be free of stack traces.
run() {
  local name="$1" code="$2" pattern="$3"; shift 3
  local env=()
  while [ "$1" != "--" ]; do env+=("$1"); shift; done
  shift
  local out rc
  out="$(env "${env[@]}" "$game" "$@" 2>&1)"; rc=$?
  last_output="$out"
  if [ "$rc" -ne "$code" ]; then fail "$name" "exit $rc, not $code: $out"; return 1; fi
  if ! grep -Eq -- "$pattern" <<<"$out"; then fail "$name" "no /$pattern/ in: $out"; return 1; fi
  if grep -q "   at " <<<"$out"; then fail "$name" "a stack trace: $out"; return 1; fi
  pass "$name"
}

autoplay() { "$game" --data-dir "$1" --headless --autoplay --seed 1 "${@:2}" 2>/dev/null | tail -1; }

# A small disk of its own in $disk (root only), unmounted at the end.
small_disk() {
  disk="$(mktemp -d "$scratch/disk-XXXXXX")"
  mount -t tmpfs -o size=96k tmpfs "$disk" || return 1
  mounts+=("$disk")
}

echo "== 1. a display that cannot be opened"
run "stale DISPLAY exits 1 naming it" 1 'display ":4242" cannot be opened' DISPLAY=:4242 -- --data-dir "$(folder)" --screenshot "$scratch/never.png" --after 0
[ "$(grep -c . <<<"$last_output")" -eq 1 ] && pass "  ... in one line" || fail "  ... in one line" "$last_output"
if command -v Xvfb >/dev/null && command -v xauth >/dev/null; then
  # Far above the numbers xvfb-run -a hands out (99 downward), so no other test's server takes it meanwhile.
  cookie="$scratch/xauth"; n=$((500 + RANDOM % 400))
  while [ -e "/tmp/.X11-unix/X$n" ] || [ -e "/tmp/.X$n-lock" ]; do n=$((n + 1)); done
  xauth -f "$cookie" add ":$n" . "$(od -An -N16 -tx1 /dev/urandom | tr -d ' \n')" 2>/dev/null
  Xvfb ":$n" -auth "$cookie" -screen 0 640x480x24 >/dev/null 2>&1 & xvfb=$!
  sleep 1
  if kill -0 "$xvfb" 2>/dev/null; then
    run "X authorisation refused exits 1" 1 'cannot be opened' DISPLAY=":$n" XAUTHORITY=/dev/null -- --data-dir "$(folder)" --screenshot "$scratch/never.png" --after 0
    kill "$xvfb" 2>/dev/null; wait "$xvfb" 2>/dev/null
  else
    skip "X authorisation refused" "Xvfb :$n did not start"
  fi
else
  skip "X authorisation refused" "no Xvfb or xauth"
fi

echo "== 2. a float beyond the 32-bit range"
d="$(folder)"; autoplay "$d" >/dev/null
"$game" --data-dir "$d" save export "$scratch/real.json"
sed 's/"critical": [0-9.e+-]*/"critical": 1e39/' "$scratch/real.json" >"$scratch/huge.json"
grep -q '1e39' "$scratch/huge.json" || sed -i 's/"power": \([0-9]*\)/"power": \1, "critical": 1e39/' "$scratch/huge.json"
run "an import with critical 1e39 is refused" 1 '"critical" 1e39, beyond the range of a float' -- --data-dir "$d" save import "$scratch/huge.json"
run "the game still plays and saves" 0 '"saveFailed":false' -- --data-dir "$d" --headless --autoplay --seed 2

echo "== 3. import ranges and sizes"
run "a real export imports again" 0 "imported" -- --data-dir "$d" save import "$scratch/real.json"
printf '{"SelectHelmet": {}, "InventoryData": {"InventoryHelmet": [%s{}]}}' "$(printf '{}, %.0s' $(seq 16))" >"$scratch/many.json"
run "17 helmets are refused" 1 'more than the 16' -- --data-dir "$d" save import "$scratch/many.json"
sed 's/"CoinCount": [0-9]*/"CoinCount": -5/' "$scratch/real.json" >"$scratch/negative.json"
run "a negative coin count is refused" 1 '"CoinCount" must be a whole number from 0' -- --data-dir "$d" save import "$scratch/negative.json"
sed 's/"EquipmentIndex": [0-9]*/"EquipmentIndex": 2147483648/' "$scratch/real.json" >"$scratch/counter.json"
run "a counter beyond 2^31-1 is refused" 1 'not 2147483648' -- --data-dir "$d" save import "$scratch/counter.json"
head -c 1100000 /dev/zero | tr '\0' ' ' >"$scratch/big.json"; cat "$scratch/real.json" >>"$scratch/big.json"
run "a file over 1 MB is refused" 1 'larger than 1024 KB' -- --data-dir "$d" save import "$scratch/big.json"

echo "== 4. one mistyped setting"
d="$(folder)"
printf '{ "saveProtectionKey": "my own key" }' >"$d/settings.json"
autoplay "$d" >/dev/null
printf '\xef\xbb\xbf{ "windowWidth": "wide", "saveProtectionKey": "my own key", "fullscreen": 1 }' >"$d/settings.json"
run "the bad keys are named, the progress still opens" 0 'could not be used: "windowWidth"' -- --data-dir "$d" --headless --autoplay --seed 2
grep -q '"fullscreen" holds 1' <<<"$last_output" && pass "  ... the second bad key too" || fail "  ... the second bad key too" "$last_output"
ls "$d" | grep -q damaged && fail "  ... nothing set aside" "$(ls "$d")" || pass "  ... nothing set aside"
for width in -5 100000; do
  printf '{ "windowWidth": %s }' "$width" >"$d/settings.json"
  run "windowWidth $width falls back with a warning" 0 "\"windowWidth\" is $width, outside 320 to 7680" -- --data-dir "$d" --headless --autoplay --seconds 1
done
if [ "$(id -u)" -eq 0 ] && small_disk; then
  head -c 90000 /dev/zero >"$disk/filler"
  "$game" --data-dir "$disk" --headless --autoplay --seconds 1 >/dev/null 2>&1
  [ -s "$disk/settings.json" ] || [ ! -e "$disk/settings.json" ] && pass "a first run on a full disk leaves no empty settings file" \
    || fail "a first run on a full disk leaves no empty settings file" "$(ls -la "$disk")"
else
  skip "a first run on a full disk" "needs root and a tmpfs mount"
fi

echo "== 5. save restore"
d="$(folder)"
printf '{ "saveProtectionKey": "my own key" }' >"$d/settings.json"
autoplay "$d" >/dev/null
TARNVALE_SAVE_PROTECTION_KEY=lost autoplay "$d" >/dev/null
aside="$(ls "$d" | grep 'progress.dat.damaged-' | head -1)"
[ -n "$aside" ] && pass "a progress under another key is set aside" || fail "a progress under another key is set aside" "$(ls "$d")"
run "the list says it cannot be opened under the wrong key" 0 "$aside .*cannot be opened" TARNVALE_SAVE_PROTECTION_KEY=lost -- --data-dir "$d" save restore
run "the list says what it holds under the right key" 0 "$aside .*saved .* UTC .*coins" -- --data-dir "$d" save restore
run "restore brings it back and keeps the one in use" 0 "kept as progress.dat.replaced-" -- --data-dir "$d" save restore "$aside"
empty="$scratch/never-made"
run "export on a missing folder makes nothing" 1 "no saved progress" -- --data-dir "$empty" save export
run "the list on a missing folder makes nothing" 0 "No copies" -- --data-dir "$empty" save restore
[ -e "$empty" ] && fail "  ... the folder stays missing" "$(ls -la "$empty")" || pass "  ... the folder stays missing"

echo "== 6. failed saves"
d="$(folder)"; mkdir "$d/progress.dat"
run "progress.dat as a folder fails the run" 1 '"saveFailed":true' -- --data-dir "$d" --headless --autoplay --seed 1
if [ "$(id -u)" -eq 0 ] && small_disk; then
  "$game" --data-dir "$disk" --headless --autoplay --seconds 1 >/dev/null 2>&1
  head -c 100000 /dev/zero >"$disk/filler" 2>/dev/null
  run "a full disk fails the run" 1 '"saveFailed":true' -- --data-dir "$disk" --headless --autoplay --seed 1
  rm -f "$disk/filler"
  mount -o remount,ro "$disk"
  run "a read-only disk fails the run" 1 '"saveFailed":true' -- --data-dir "$disk" --headless --autoplay --seed 1
elif [ "$(id -u)" -ne 0 ]; then
  d="$(folder)"; "$game" --data-dir "$d" --headless --autoplay --seconds 1 >/dev/null 2>&1; chmod 555 "$d"
  run "a read-only folder fails the run" 1 '"saveFailed":true' -- --data-dir "$d" --headless --autoplay --seed 1
  skip "a full disk" "not root"
else
  skip "a full and a read-only disk" "no tmpfs mount here"
fi

echo "== 7. two copies on one data folder"
d="$(folder)"
"$game" --data-dir "$d" --headless --soak 100000 --seed 3 >/dev/null 2>&1 & first=$!
for _ in $(seq 100); do [ -e "$d/progress.dat" ] && break; sleep 0.2; done
run "a second copy exits 1" 1 "already running with the data folder" -- --data-dir "$d" --headless --autoplay --seconds 1
run "save export works alongside" 0 '"SelectHelmet"' -- --data-dir "$d" save export
kill -9 "$first"; wait "$first" 2>/dev/null
run "the lock goes with a killed copy" 0 '"saveFailed":false' -- --data-dir "$d" --headless --autoplay --seconds 1

if command -v xvfb-run >/dev/null 2>&1; then
  # The window with its own in-house service (the default) still ends when the system asks it to.
  d="$(folder)"
  xvfb-run -a -s "-screen 0 1280x720x24" "$game" --data-dir "$d" >/dev/null 2>&1 & shell=$!
  for _ in $(seq 100); do [ -e "$d/preferences.json" ] && break; sleep 0.2; done
  window="$(pgrep -f -- "--data-dir $d" | grep -v "^$shell$" | tail -1)"
  kill -TERM "$window" 2>/dev/null
  for _ in $(seq 30); do kill -0 "$window" 2>/dev/null || break; sleep 0.2; done
  if kill -0 "$window" 2>/dev/null; then kill -9 "$window"; fail "SIGTERM ends the window" "still running 6 s after SIGTERM"; else pass "SIGTERM ends the window"; fi
  wait "$shell" 2>/dev/null
else
  skip "SIGTERM ends the window" "no xvfb-run"
fi

echo "== 8. bad arguments, failures, help"
d="$(folder)"; autoplay "$d" >/dev/null
run "--data-dir '' is a bad argument" 2 "Usage|usage" -- --data-dir ''
run "an unknown option is a bad argument" 2 "Usage|usage" -- --bogus
run "--export-art to a file" 1 "is a file, not a folder" -- --data-dir "$d" --export-art "$d/settings.json"
run "save export to a folder" 1 "is a folder, not a file" -- --data-dir "$d" save export "$scratch"
run "save export to a missing folder" 1 "does not exist" -- --data-dir "$d" save export "$scratch/none/x.json"
run "save export over the live progress" 1 "one of the game's own files" -- --data-dir "$d" save export "$d/progress.dat"
run "--help" 0 "save restore" -- --help
run "-h" 0 "save restore" -- -h

echo "== 9. --seconds 0 and --level"
d="$(folder)"
run "--seconds 0 prints the full summary" 0 '"stage":1,"level":1,"cleared":false.*"saveFailed":false' -- --data-dir "$d" --headless --autoplay --seconds 0
autoplay "$d" >/dev/null
before="$("$game" --data-dir "$d" save export | grep '"SelectLevel"')"
run "--level 4 plays at level 4" 0 '"level":4' -- --data-dir "$d" --headless --autoplay --level 4 --seed 2
after="$("$game" --data-dir "$d" save export | grep '"SelectLevel"')"
[ "$before" = "$after" ] && pass "  ... and leaves the saved SelectLevel ($after)" || fail "  ... and leaves the saved SelectLevel" "$before -> $after"

echo
[ "$failures" -eq 0 ] && echo "all cases passed" || echo "$failures case(s) failed"
exit "$failures"
