# shellcheck shell=bash disable=SC2154
# Publishing for ./play and bench/run, which set $root to the repository.

# publish NAME PROJECT SOURCES...: publishes a project into artifacts/NAME, unless none of its sources has changed since.
publish() (
  local name=$1 project=$2 output=artifacts/$1
  shift 2
  cd "$root" || exit

  # A folder is newer when a file in it was added or removed.
  if [[ -d $output && -f $output.stamp ]] &&
    [[ -z $(find "$@" global.json Directory.*.props -newer "$output.stamp" -print -quit) ]]; then
    return
  fi

  echo "Building the $name; the first time, this takes a minute or two." >&2
  mkdir -p artifacts
  # Dated before the build, so that a file edited meanwhile counts as changed. The folder is made afresh, so that it holds
  # what this build publishes and nothing that an earlier one left.
  rm -rf "$output" "$output.stamp" && touch "$output.stamp.new"
  dotnet publish "$project" --output "$output" --verbosity quiet >&2
  mv "$output.stamp.new" "$output.stamp"
)

publish_game() {
  publish game src/Riddlebox.Desktop src tools content
}
