INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Slam
Dode: ピッ！ 勤務の前にひとつだけ、先生。
Dode_surprised: まるで借金の取り立てみたいにボタンを叩く先生がいるんだ。
Dode: 叩くと遅くなるよ。手が離れるのも着くのも遅れて、拍はもう行っちゃってる。
-> END

=== Tap
Dode_happy: かわりにタップしよう。軽く素早く、7拍目ぴったりに。
Dode: さあ、どれかキーをタップしてみて。ちゃんと聞こえたって見せてあげる。
Dode_happy: 優しい手が、心臓を落ち着かせる。さあ、病棟へ！
-> END
