INCLUDE CVFunctions.ink
VAR type = "Passive"

// モンタージュ：ゲームオーバーのたびのせりふ。

=== GameOver_Montage_WithDeaths_1
Zud: 全部の病棟がいっぺんだ、研修医。みんな君を頼りにしてる。
Samurai: もう一度。障子のところから。
-> END

=== GameOver_Montage_WithDeaths_2
BrewinBarista: カップは待てる。心臓は待てない。
Zud: 深呼吸して、もう一周。
-> END

=== GameOver_Montage_WithDeaths_3
Zud: どの曲も前に弾いたことがある。今は速く来るだけさ。
-> END

=== GameOver_Montage_WithDeaths_4
Athlete: 切り替えていこう、先生。次の一球。
-> END

=== GameOver_Montage_WithDeaths_Max
Zud: また回診だ。みんなが元気になるまで回るよ。
-> END
