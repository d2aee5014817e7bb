INCLUDE CVFunctions.ink
VAR type = "Passive"

// 自分の病棟に入院したヴェドゥズ：レベル中のせりふと、ゲームオーバーのたびのせりふ。

=== Reckoning_Intro
Zud: 横になって、ヴェドゥズ。医師の指示だよ。今回は私のね。
Veduz: この病棟の心臓は全部、鼓動で聞き分けられる。これだけは別。
Zud: なら一緒に聞こう。ボタンは研修医が持ってる。
-> END

=== Reckoning_Middle
Veduz: 家には帰ったのよ。鍵を手に、玄関の前に立ってた。
Veduz: 廊下の明かりはついてた。誰も待ってなかった。だから戻ってきた。
Zud: そして毎晩、みんなが戻ってくる君を見ていた。
Veduz: 見させておけばいい。今夜は私が聞く番。
-> END

=== Reckoning_Hand
Veduz_surprised: 私の手だ。自分の拍は自分で刻める。
Zud_happy: なら刻んで。一緒に数えるよ。
-> END

=== Reckoning_Heart
Veduz: ……あった。思ってたより静か。
Zud_happy: ずっとそこにあったんだ。君が勤務中だっただけさ。
-> END

=== GameOver_WithDeaths_1
Veduz: そんな目で見ないで。もう一回。
Zud: 見てるだけで、責めてはいない。彼女と一緒に数えて、研修医。
-> END

=== GameOver_WithDeaths_2
Zud: 目が多すぎて心臓が聞こえないね。子守歌のほうを聞いて。
-> END

=== GameOver_WithDeaths_3
Veduz: 百人の患者に「もう一度」と言ってきた。今度は私の番。
-> END

=== GameOver_WithDeaths_4
Zud: 深呼吸。七拍。彼女に教わったことだ。
-> END

=== GameOver_WithDeaths_5
Veduz_sad: この心臓、疲れてるだけかも。
Zud: 疲れた心臓でも拍は刻める。もう一回。
-> END

=== GameOver_WithDeaths_6
Veduz: 聞こえるまでこのベッドから出ない。君もよ、研修医。
-> END

=== GameOver_WithDeaths_Max
Zud: 何度でも。夜勤は長いからね。
-> END
