# Prints Namespace.Class.Method for every test method of the C# files it reads, so that test.sh can give slow
# namespaces a process for each method or class.
/^namespace / { ns = $2; sub(/;.*/, "", ns) }
/^(public |internal )?(sealed |static )*class / {
  for (i = 1; i <= NF; i++) if ($i == "class") { cls = $(i + 1); sub(/[^A-Za-z0-9_].*/, "", cls) }
}
/^[ \t]*\[(Fact|Theory)/ { wanted = 1 }
wanted && match($0, /(void|Task) [A-Za-z0-9_]+\(/) {
  name = substr($0, RSTART, RLENGTH); sub(/^(void|Task) /, "", name); sub(/\($/, "", name)
  print ns "." cls "." name; wanted = 0
}
