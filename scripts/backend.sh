#!/usr/bin/env bash
# The local online backend: PostgreSQL 15, Parse Server (one process, or several behind a small
# round-robin balancer), the identity service and the fault proxy, all on 127.0.0.1.
#   scripts/backend.sh start [--servers N]   install what is missing, start, wait until all answer
#   scripts/backend.sh stop                  stop everything this state folder started
#   scripts/backend.sh status                exit 0 when everything answers
# PELLORA_BACKEND_PORT_BASE (default 41000) shifts every port; PELLORA_BACKEND_DIR (default
# <repo>/.backend) holds the database cluster, the generated secrets, the logs and the pid files.
set -euo pipefail

repo="$(cd "$(dirname "$0")/.." && pwd)"
backend="$repo/backend"
pg_bin=/usr/lib/postgresql/15/bin

fail_usage() { echo "backend.sh: $1" >&2; exit 2; }

base="${PELLORA_BACKEND_PORT_BASE:-41000}"
[[ "$base" =~ ^[0-9]+$ ]] && [ "$base" -ge 1024 ] && [ "$base" -le 64000 ] ||
  fail_usage "PELLORA_BACKEND_PORT_BASE: not a port base between 1024 and 64000: $base"
export PELLORA_BACKEND_PORT_BASE="$base"
state="${PELLORA_BACKEND_DIR:-$repo/.backend}"
mkdir -p "$state"
state="$(cd "$state" && pwd)"
export PELLORA_BACKEND_DIR="$state"

pg_port=$((base + 432))
parse_port=$((base + 337))
identity_port=$((base + 338))
proxy_port=$((base + 339))
worker_port() { echo $((base + 350 + $1)); }

logs="$state/logs"
run="$state/run"
secrets="$state/secrets"

is_root() { [ "$(id -u)" -eq 0 ]; }
# initdb and postgres refuse to run as root, so as root the cluster belongs to the postgres user.
# When that user cannot reach the state folder (a checkout under a private home), the cluster and
# its log get a folder of their own under /var/tmp, named after the state folder.
locate_cluster() {
  pg_home="$state"
  if is_root && id -u postgres >/dev/null 2>&1 && ! runuser -u postgres -- test -x "$state"; then
    pg_home="/var/tmp/pellora-backend-$(printf '%s' "$state" | sha256sum | cut -c1-16)"
  fi
  pgdata="$pg_home/pgdata"
  if [ "$pg_home" = "$state" ]; then pg_log="$logs/postgres.log"; else pg_log="$pg_home/postgres.log"; fi
}
locate_cluster

# --help after any word shows the usage, as every command of the project does.
for word in "$@"; do
  if [ "$word" = "--help" ] || [ "$word" = "-h" ]; then
    echo "usage: scripts/backend.sh start [--servers N] | stop | status (see docs/online.md)"
    exit 0
  fi
done
command="${1:-}"
[ $# -gt 0 ] && shift
servers=1
case "$command" in
  start)
    while [ $# -gt 0 ]; do
      case "$1" in
        --servers)
          [ $# -ge 2 ] || fail_usage "--servers needs a number"
          [[ "$2" =~ ^[1-9]$ ]] || fail_usage "--servers: expected 1 to 9, got: $2"
          servers="$2"; shift 2 ;;
        *) fail_usage "start: unknown option: $1" ;;
      esac
    done ;;
  stop|status) [ $# -eq 0 ] || fail_usage "$command takes no options: $*" ;;
  *) fail_usage "usage: scripts/backend.sh start [--servers N] | stop | status" ;;
esac

as_pg() { if is_root; then runuser -u postgres -- "$@"; else "$@"; fi; }
sudo_cmd() { if is_root; then "$@"; else sudo "$@"; fi; }

answers() { curl -sf -o /dev/null --max-time 2 "$1"; }
pg_up() { "$pg_bin/pg_isready" -q -h 127.0.0.1 -p "$pg_port" 2>/dev/null; }
parse_up() { answers "http://127.0.0.1:$parse_port/parse/health"; }
identity_up() { answers "http://127.0.0.1:$identity_port/accounts"; }
proxy_up() { answers "http://127.0.0.1:$proxy_port/__fault"; }
all_up() { pg_up && parse_up && identity_up && proxy_up; }

# A pid file's process, only while it is still the node process this script started.
live_pid() {
  local file="$1" pid
  [ -f "$file" ] || return 1
  pid="$(cat "$file")"
  [[ "$pid" =~ ^[0-9]+$ ]] && kill -0 "$pid" 2>/dev/null && tr '\0' ' ' <"/proc/$pid/cmdline" | grep -q "$backend/src/" &&
    echo "$pid"
}

print_urls() {
  echo "PostgreSQL   127.0.0.1:$pg_port (cluster $pgdata)"
  echo "Parse Server http://127.0.0.1:$parse_port/parse ($(cat "$run/servers" 2>/dev/null || echo 1) process(es))"
  echo "Identity     http://127.0.0.1:$identity_port"
  echo "Fault proxy  http://127.0.0.1:$proxy_port/parse (control: http://127.0.0.1:$proxy_port/__fault)"
  echo "Logs         $logs"
}

install_postgres() {
  [ -x "$pg_bin/postgres" ] && [ -x "$pg_bin/initdb" ] && [ -x "$pg_bin/pg_isready" ] && return 0
  echo "installing PostgreSQL 15 from Debian's packages"
  # Only our own cluster runs: the package must not create and start a cluster of its own.
  if [ ! -e /etc/postgresql-common/createcluster.conf ]; then
    sudo_cmd mkdir -p /etc/postgresql-common
    echo "create_main_cluster = false" | sudo_cmd tee /etc/postgresql-common/createcluster.conf >/dev/null
  fi
  sudo_cmd apt-get update -qq
  sudo_cmd env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq -o Dpkg::Options::=--force-confold \
    postgresql-15 postgresql-client-15 >"$logs/apt.log" 2>&1 || { tail -20 "$logs/apt.log" >&2; exit 1; }
}

install_node_modules() {
  local stamp="$backend/node_modules/.pellora-lock" want
  want="$(cat "$backend/package.json" "$backend/package-lock.json" | sha256sum | cut -d' ' -f1)"
  [ -f "$stamp" ] && [ "$(cat "$stamp")" = "$want" ] && return 0
  echo "installing the backend's npm packages (npm ci)"
  (cd "$backend" && npm ci --no-audit --no-fund >"$logs/npm.log" 2>&1) || { tail -20 "$logs/npm.log" >&2; exit 1; }
  echo "$want" >"$stamp"
}

# Server-only secrets: taken from the environment when set, else generated once into the state folder.
make_secrets() {
  (umask 077; mkdir -p "$secrets")
  local name var
  for pair in master.key:PELLORA_PARSE_MASTER_KEY social.secret:PELLORA_SOCIAL_SECRET db.password:PELLORA_DB_PASSWORD; do
    name="${pair%%:*}"; var="${pair#*:}"
    [ -n "${!var:-}" ] && continue
    [ -s "$secrets/$name" ] ||
      (umask 077; head -c 32 /dev/urandom | base64 | tr -d '/+=\n' >"$secrets/$name")
  done
}

db_password() { if [ -n "${PELLORA_DB_PASSWORD:-}" ]; then printf '%s' "$PELLORA_DB_PASSWORD"; else cat "$secrets/db.password"; fi; }

start_postgres() {
  if [ "$pg_home" != "$state" ]; then
    mkdir -p "$pg_home"
    chown postgres "$pg_home"
    chmod 700 "$pg_home"
  fi
  if [ ! -f "$pgdata/PG_VERSION" ]; then
    echo "creating the database cluster in $pgdata"
    rm -rf "$pgdata"
    mkdir -p "$pgdata"
    local pwfile="$pg_home/initdb.pw"
    (umask 077; db_password >"$pwfile")
    if is_root; then chown postgres "$pgdata" "$pwfile"; fi
    as_pg "$pg_bin/initdb" -D "$pgdata" -U pellora --pwfile="$pwfile" -E UTF8 --locale=C \
      --auth-host=scram-sha-256 --auth-local=scram-sha-256 >"$logs/initdb.log" 2>&1 ||
      { rm -f "$pwfile"; tail -20 "$logs/initdb.log" >&2; exit 1; }
    rm -f "$pwfile"
    # Loopback TCP only: no socket file that could clash with another cluster's.
    printf "listen_addresses = '127.0.0.1'\nunix_socket_directories = ''\nmax_connections = 200\n" |
      as_pg tee -a "$pgdata/postgresql.conf" >/dev/null
  fi
  if ! pg_up; then
    touch "$pg_log"
    if is_root; then chown postgres "$pg_log"; fi
    as_pg "$pg_bin/pg_ctl" -D "$pgdata" -l "$pg_log" -o "-p $pg_port" -w -t 60 start >/dev/null ||
      { tail -20 "$pg_log" >&2; exit 1; }
  fi
  local pgpass="$secrets/pgpass"
  (umask 077; printf '127.0.0.1:%s:*:pellora:%s\n' "$pg_port" "$(db_password)" >"$pgpass")
  if [ -z "$(PGPASSFILE="$pgpass" "$pg_bin/psql" -h 127.0.0.1 -p "$pg_port" -U pellora -d postgres -tAc \
      "SELECT 1 FROM pg_database WHERE datname = 'pellora'")" ]; then
    PGPASSFILE="$pgpass" "$pg_bin/createdb" -h 127.0.0.1 -p "$pg_port" -U pellora pellora
  fi
}

# Starts a node process of the backend in its own session, logging into the state folder.
spawn() {
  local name="$1"; shift
  setsid node "$@" >>"$logs/$name.log" 2>&1 </dev/null &
  echo $! >"$run/$name.pid"
}

wait_for() {
  local what="$1" check="$2" log="$3" pidfile="$4"
  for _ in $(seq 1 240); do
    $check && return 0
    if [ -n "$pidfile" ] && ! live_pid "$pidfile" >/dev/null; then
      echo "backend.sh: $what stopped while starting; the end of $log:" >&2; tail -20 "$log" >&2; exit 1
    fi
    sleep 0.25
  done
  echo "backend.sh: $what does not answer after 60 s; the end of $log:" >&2; tail -20 "$log" >&2; exit 1
}

start_parse() {
  if [ "$servers" -eq 1 ]; then
    spawn parse "$backend/src/server.js"
    wait_for "Parse Server" parse_up "$logs/parse.log" "$run/parse.pid"
  else
    # The first process brings the schema up to date alone; the others then find it ready.
    local i ports=()
    for i in $(seq 0 $((servers - 1))); do
      spawn "parse-$i" "$backend/src/server.js" "$(worker_port "$i")"
      wait_for "Parse Server $i" "answers http://127.0.0.1:$(worker_port "$i")/parse/health" "$logs/parse-$i.log" "$run/parse-$i.pid"
      ports+=("$(worker_port "$i")")
    done
    spawn balancer "$backend/src/balancer.js" "${ports[@]}"
    wait_for "the balancer" parse_up "$logs/balancer.log" "$run/balancer.pid"
  fi
  echo "$servers" >"$run/servers"
}

do_start() {
  mkdir -p "$logs" "$run"
  if all_up; then
    local running; running="$(cat "$run/servers" 2>/dev/null || echo 1)"
    if [ "$running" != "$servers" ]; then
      echo "backend.sh: already running with $running Parse Server process(es); stop it first to run $servers" >&2; exit 1
    fi
    echo "backend already running"; print_urls; return 0
  fi
  # Whatever is left of an earlier start goes first, so every piece starts on the same settings.
  do_stop >/dev/null
  install_postgres
  locate_cluster
  install_node_modules
  make_secrets
  start_postgres
  start_parse
  spawn identity "$backend/src/identity.js"
  wait_for "the identity service" identity_up "$logs/identity.log" "$run/identity.pid"
  spawn proxy "$backend/src/faultProxy.js"
  wait_for "the fault proxy" proxy_up "$logs/proxy.log" "$run/proxy.pid"
  echo "backend started"; print_urls
}

# A listener on one of our ports that is a process of this checkout's backend or cluster.
ours_on_port() {
  local port="$1" pid
  for pid in $(ss -Hltnp "sport = :$port" 2>/dev/null | grep -o 'pid=[0-9]*' | cut -d= -f2 | sort -u); do
    if tr '\0' ' ' <"/proc/$pid/cmdline" 2>/dev/null | grep -q -e "$backend/src/" -e "$pgdata"; then echo "$pid"; fi
  done
}

stop_pid() {
  local pid="$1"
  kill -TERM "$pid" 2>/dev/null || return 0
  for _ in $(seq 1 40); do kill -0 "$pid" 2>/dev/null || return 0; sleep 0.25; done
  kill -KILL "$pid" 2>/dev/null || true
}

do_stop() {
  local file pid port
  for file in "$run"/*.pid; do
    [ -e "$file" ] || continue
    if pid="$(live_pid "$file")"; then stop_pid "$pid"; fi
    rm -f "$file"
  done
  rm -f "$run/servers"
  if [ -f "$pgdata/postmaster.pid" ] && [ -x "$pg_bin/pg_ctl" ]; then
    as_pg "$pg_bin/pg_ctl" -D "$pgdata" -m fast -w -t 60 stop >/dev/null 2>&1 || true
  fi
  # Anything of ours still listening (a lost pid file) is stopped by the port it holds.
  for port in "$pg_port" "$parse_port" "$identity_port" "$proxy_port" $(for i in $(seq 0 8); do worker_port "$i"; done); do
    for pid in $(ours_on_port "$port"); do stop_pid "$pid"; done
  done
  echo "backend stopped"
}

do_status() {
  local ok=0
  report() { if $2; then echo "up    $1"; else echo "down  $1"; ok=3; fi; }
  report "PostgreSQL 127.0.0.1:$pg_port" pg_up
  report "Parse Server http://127.0.0.1:$parse_port/parse" parse_up
  report "Identity http://127.0.0.1:$identity_port" identity_up
  report "Fault proxy http://127.0.0.1:$proxy_port" proxy_up
  return $ok
}

case "$command" in
  start) do_start ;;
  stop) mkdir -p "$run"; do_stop ;;
  status) do_status ;;
esac
