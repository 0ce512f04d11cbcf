// Times earcut, the widely used ear-clipping triangulator, on every ring of a ring file, as the
// bench's triangulate-rings command times ours: warmed up, then the best of seven batches of about
// 20 ms each; triangles, and their area over the even–odd area the file gives for the ring.
//   npm install && node time.mjs RINGS.json
import earcut from 'earcut';
import fs from 'fs';

const Batches = 7, BatchMs = 20, WarmUpMs = 200;

function time(run) {
  let calls = 0;
  const start = performance.now();
  while (performance.now() - start < WarmUpMs || calls < 10) { run(); calls++; }
  const perBatch = Math.max(1, Math.floor(BatchMs / ((performance.now() - start) / calls)));
  let best = Infinity;
  for (let b = 0; b < Batches; b++) {
    const batchStart = performance.now();
    for (let i = 0; i < perBatch; i++) run();
    best = Math.min(best, (performance.now() - batchStart) * 1000 / perBatch);
  }
  return best;
}

function covered(flat, triangles) {
  let sum = 0;
  for (let i = 0; i < triangles.length; i += 3) {
    const a = 2 * triangles[i], b = 2 * triangles[i + 1], c = 2 * triangles[i + 2];
    sum += Math.abs((flat[b] - flat[a]) * (flat[c + 1] - flat[a + 1]) - (flat[b + 1] - flat[a + 1]) * (flat[c] - flat[a])) / 2;
  }
  return sum;
}

if (process.argv.length !== 3) {
  console.error('use: node time.mjs RINGS.json (a file written by capture-rings)');
  process.exit(2);
}
let file;
try {
  file = JSON.parse(fs.readFileSync(process.argv[2], 'utf8'));
} catch (e) {
  console.error(`${process.argv[2]}: ${e.message}`);
  process.exit(2);
}
if (!Array.isArray(file.rings)) {
  console.error(`${process.argv[2]}: not a ring file (a 'rings' list of name, x and y of equal length).`);
  process.exit(2);
}
console.log('| ring | vertices | earcut µs | triangles | covered / even–odd |');
console.log('|---|---:|---:|---:|---:|');
for (const ring of file.rings) {
  const n = ring.x.length;
  // Plain numbers, as earcut's users pass them; the floats of the file are exact in them.
  const flat = new Array(2 * n);
  for (let i = 0; i < n; i++) { flat[2 * i] = ring.x[i]; flat[2 * i + 1] = ring.y[i]; }
  const micros = time(() => earcut(flat));
  const triangles = earcut(flat);
  console.log(`| ${ring.name} | ${n} | ${micros.toFixed(1)} | ${triangles.length / 3} | ${(covered(flat, triangles) / ring.area).toFixed(7)} |`);
}
