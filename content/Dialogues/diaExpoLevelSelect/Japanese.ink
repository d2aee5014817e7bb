INCLUDE CVFunctions.ink
VAR type = "Active"
VAR username = "friend"

=== Secret
Zud_happy: おやおや、{username}！ きっとここへ戻ってくると思っていたよ。
CorvelleNurse: この画面の裏はスタッフ専用なんですよ。でもあなたのために、お湯を沸かしておきました。
Zud: 来場者には内緒だぞ。さあ行っておいで、患者さんたちが待っている。
-> END
