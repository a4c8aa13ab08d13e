#!/usr/bin/env bash
# Soak run: the dedicated server on 127.0.0.1 and N headless game clients in one room of the first map for M
# minutes; at the end it reports disconnects, errors and memory growth of every process.
#   bash tests/soak/soak.sh [clients=2] [minutes=2]
set -uo pipefail
cd "$(dirname "$0")/../.."
clients=${1:-2}
minutes=${2:-2}
[ "$clients" -ge 1 ] && [ "$minutes" -ge 1 ] || { echo "usage: $0 [clients>=1] [minutes>=1]"; exit 2; }

dotnet build Hollowtown.slnx -nologo -v quiet >/dev/null || { echo "build failed"; exit 1; }
run=$(mktemp -d /tmp/hollowtown-soak-XXXXXX)
# the run plays copies, so building again meanwhile leaves it alone
cp -r src/Server/bin/Debug/net10.0 "$run/server-bin" && cp -r src/Desktop/bin/Debug/net10.0 "$run/client-bin" || exit 1
bin_server=$run/server-bin/Hollowtown.Server.dll
bin_client=$run/client-bin/Hollowtown.Desktop.dll
port=${SOAK_PORT:-$((20000 + RANDOM % 20000))}
pids=()
cleanup() { for pid in "${pids[@]}"; do kill "$pid" 2>/dev/null; done; }
trap cleanup EXIT

# one stretch of play per minute: run, turn, walk back, then stand about
play=$(for _ in $(seq "$minutes"); do printf 'hold W+LeftShift 4\nmouse-move 300,0\nhold S 3\nmouse-move -300,0\nwait 52 60\n'; done)
start_steps=$'wait-visible AcceptButton 60\nclick AcceptButton\nwait-visible GuestButton 60\nclick GuestButton\nwait-scene MainMenu 60\nexpect-log "OnJoinedLobby" 60'
room_steps=$'wait-visible CloseButton 60\nclick CloseButton\nwait-visible PlayButton 60\nclick PlayButton\nwait-visible FirstMapButton 60\nclick FirstMapButton\nexpect-log "Joined room" 60\nwait-scene HomeCity 90'
printf '%s\n%s\n%s\nquit\n' "$start_steps" "$room_steps" "$play" > "$run/master.txt"
printf '%s\ncomplete-tutorial skillPoints 60\nexpect-log "Number of rooms in lobby: 1" 120\n%s\n%s\nquit\n' "$start_steps" "$room_steps" "$play" > "$run/joiner.txt"

rss() { awk '/^VmRSS/ { print int($2 / 1024) }' "/proc/$1/status" 2>/dev/null; }

dotnet "$bin_server" --port "$port" --bind 127.0.0.1 --data-dir "$run/server" >"$run/server.log" 2>&1 &
server=$!
pids+=("$server")
for _ in $(seq 300); do grep -q "Server: backend, realtime and chat on" "$run/server.log" && break; sleep 0.1; done
grep -q "Server: backend, realtime and chat on" "$run/server.log" || { echo "the server did not start:"; cat "$run/server.log"; exit 1; }

client_pids=()
for i in $(seq "$clients"); do
    script=$run/joiner.txt
    [ "$i" -eq 1 ] && script=$run/master.txt
    dotnet "$bin_client" --headless --server "127.0.0.1:$port" --script "$script" --data-dir "$run/client$i" >"$run/client$i.log" 2>&1 &
    client_pids+=("$!")
    pids+=("$!")
    [ "$i" -eq 1 ] && sleep 5
done

# memory is first taken once everybody is in the room, so loading does not count as growth
for _ in $(seq 600); do
    [ "$(grep -l "Joined room" "$run"/client*.log 2>/dev/null | wc -l)" -ge "$clients" ] && break
    sleep 0.5
done
sleep 20
server_start=$(rss "$server")
declare -A client_start client_end
for pid in "${client_pids[@]}"; do client_start[$pid]=$(rss "$pid"); client_end[$pid]=${client_start[$pid]}; done
server_end=$server_start
echo "Soak: $clients clients in the room, playing $minutes minutes (logs in $run)"

while :; do
    alive=0
    for pid in "${client_pids[@]}"; do
        if kill -0 "$pid" 2>/dev/null; then
            alive=$((alive + 1))
            now=$(rss "$pid")
            [ -n "$now" ] && client_end[$pid]=$now
        fi
    done
    now=$(rss "$server")
    [ -n "$now" ] && server_end=$now
    # what the server logged while every client still played; closes after that are the clients quitting
    [ "$alive" -eq "$clients" ] && played_lines=$(wc -l < "$run/server.log")
    [ "$alive" -eq 0 ] && break
    sleep 5
done

failed=0
for pid in "${client_pids[@]}"; do wait "$pid" || failed=$((failed + 1)); done
kill -0 "$server" 2>/dev/null || echo "Soak: the server is gone"
count() { local n; n=$(cat "$@" 2>/dev/null | grep -c -- "$pattern"); echo "${n:-0}"; }
head -n "${played_lines:-0}" "$run/server.log" > "$run/server-while-playing.log"
pattern="connection [0-9]* closed (Timeout)"; server_timeouts=$(count "$run/server-while-playing.log"); quit_timeouts=$(count "$run/server.log")
pattern="OnDisconnected. Reconnecting"; client_disconnects=$(count "$run"/client*.log)
pattern="^\[error\]"; server_errors=$(count "$run/server.log"); client_errors=$(count "$run"/client*.log)
pattern="^\[warn\]"; server_warnings=$(count "$run/server.log"); client_warnings=$(count "$run"/client*.log)
start_sum=0; end_sum=0
for pid in "${client_pids[@]}"; do start_sum=$((start_sum + ${client_start[$pid]:-0})); end_sum=$((end_sum + ${client_end[$pid]:-0})); done

echo "Soak: clients finished $((clients - failed))/$clients with exit 0"
echo "Soak: disconnects: $server_timeouts timed out on the server during play ($((quit_timeouts - server_timeouts)) more as clients quit), $client_disconnects reported by clients"
echo "Soak: errors: $server_errors on the server, $client_errors on clients (warnings: $server_warnings server, $client_warnings clients)"
echo "Soak: memory: server ${server_start} MB -> ${server_end} MB ($((server_end - server_start)) MB); clients mean $((start_sum / clients)) MB -> $((end_sum / clients)) MB ($(((end_sum - start_sum) / clients)) MB)"
[ "$failed" -eq 0 ]
