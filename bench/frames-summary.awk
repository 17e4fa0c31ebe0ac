# Ratios of bench/frames.sh's figures (figures.tsv), each against the bare window in the same round, then the min
# and median over the rounds for every scene.
function median(list,    n, a, i, j, t) {
  n = split(list, a, " ")
  for (i = 2; i <= n; i++) for (j = i; j > 1 && a[j - 1] + 0 > a[j] + 0; j--) { t = a[j]; a[j] = a[j - 1]; a[j - 1] = t }
  return n % 2 ? a[(n + 1) / 2] : (a[n / 2] + a[n / 2 + 1]) / 2
}
function least(list,    n, a, i, m) {
  n = split(list, a, " "); m = a[1]
  for (i = 2; i <= n; i++) if (a[i] + 0 < m + 0) m = a[i]
  return m
}
function add(key, value) { if (value != "-" && value != "") figures[key] = figures[key] " " value }
NR > 1 {
  round = $1; program = $2; scene = $3
  if (program == "clear") { clearCores[round] = $4; bareFirst[round] = $6; add("bare first", $6); add("clear cores", $4) }
  else if (program == "once") { onceCores[round] = $4; add("once cores", $4) }
  else if (program == "game" || program == "before") {
    build = program; builds[build] = 1
    game[build, round, scene] = $4; gameMb[build, round, scene] = $5; cold[build, round, scene] = $6; gameEnd[build, round, scene] = $7
    if (!(scene in seen)) { seen[scene] = 1; order[++count] = scene }
  }
  else if (program == "warm") warm["game", round, scene] = $6
  else if (program == "before-warm") warm["before", round, scene] = $6
  else if (program == "replay") replay[round, scene] = $4
  else if (program == "hold") holdMb[round, scene] = $5
  rounds[round] = 1
}
END {
  printf "Bare window: clear-only %.3f cores (min %.3f), draw once and wait %.3f (min %.3f), first frame %.0f ms (min %.0f)\n\n",
    median(figures["clear cores"]), least(figures["clear cores"]), median(figures["once cores"]), least(figures["once cores"]),
    median(figures["bare first"]), least(figures["bare first"])
  # The build before (BEFORE=), if measured, first; then this one.
  for (b = 1; b <= 2; b++) {
    build = b == 1 ? "before" : "game"
    if (!(build in builds)) continue
    printf "\n%s\n", build == "before" ? "Build before (BEFORE):" : "Build measured (GAME):"
    printf "%-14s %13s %13s %13s %13s %13s %13s %13s %13s %13s\n", "scene (median/min)", "cores", "x once", "x clear", "x same draws", "peak MB", "x held", "end MB", "cold x bare", "warm x bare"
    for (i = 1; i <= count; i++) {
      scene = order[i]
      split("", f)
      for (round in rounds) {
        if (!((build, round, scene) in game)) continue
        f["cores"] = f["cores"] " " game[build, round, scene]
        f["once"] = f["once"] " " game[build, round, scene] / onceCores[round]
        f["clear"] = f["clear"] " " game[build, round, scene] / clearCores[round]
        f["replay"] = f["replay"] " " game[build, round, scene] / replay[round, scene]
        f["mb"] = f["mb"] " " gameMb[build, round, scene]
        f["held"] = f["held"] " " gameMb[build, round, scene] / holdMb[round, scene]
        f["end"] = f["end"] " " gameEnd[build, round, scene]
        f["cold"] = f["cold"] " " cold[build, round, scene] / bareFirst[round]
        f["warm"] = f["warm"] " " warm[build, round, scene] / bareFirst[round]
      }
      printf "%-14s %6.3f/%-6.3f %6.2f/%-6.2f %6.2f/%-6.2f %6.2f/%-6.2f %6.0f/%-6.0f %6.2f/%-6.2f %6.0f/%-6.0f %6.2f/%-6.2f %6.2f/%-6.2f\n", scene,
        median(f["cores"]), least(f["cores"]), median(f["once"]), least(f["once"]), median(f["clear"]), least(f["clear"]),
        median(f["replay"]), least(f["replay"]), median(f["mb"]), least(f["mb"]), median(f["held"]), least(f["held"]),
        median(f["end"]), least(f["end"]), median(f["cold"]), least(f["cold"]), median(f["warm"]), least(f["warm"])
    }
  }
}
