INCLUDE CVFunctions.ink
VAR type = "Active"

=== level0
Zud_explaining: 夜勤カップへようこそ！バーは一本、リフターは二人。それぞれボタンを押して自分の側を持ち上げて。
Zud: お互いのペースを合わせて。片側だけが先に上がるとバーが傾き、審判はノーリフトを宣告するよ。
-> END

=== level0_0
BrewinBarista: コーヒーは私が持っておくわ。バーはふたりでね。
-> END

=== level1
BrewinBarista: 今度は左が二十キロ。プレイヤー2、そっちは重いからゆっくり上がる。少し多めに押して。
-> END

=== level2
Samurai: 二枚ずつだ。二振りの刀のごとく、同じ拍で打て。
-> END

=== level2_0
Zud: 休憩室からのヒント：左のボタンでメトロノームが鳴るよ。一小節でそれぞれのプレート数を刻んでくれる。
-> END

=== level3
Athlete: 三十対二十。数えるのは自分のクリック、相手のじゃないよ。
-> END

=== level4
BrewinBarista: 今度は逆。右が重いわ。遅れさせないで。
-> END

=== level5
Zud_explaining: 三枚と三枚。バーが重い分、重力も強く引く。速く安定した連打が勝つ。
-> END

=== level6
Samurai: 三対四。ふたつのリズムは小節の終わりまで重ならぬ。己のリズムを信じよ。
-> END

=== level7
Athlete: 片側四十、メトロノームもゆっくりに。重さが増えたら、忍耐も増やして。
-> END

=== level8
BrewinBarista: 四十と五十。こんなに張り詰めた回診、見たことないわ。
-> END

=== level9
Zud_sighing: 五十ずつ。わしの記録はここから始まった、二十年前にな。頼むから破らんでくれ。
-> END

=== level10
Samurai: 五十対六十。押すときに息を吐け。
-> END

=== level11
Zud: 片側六十キロ。キャンペーン最後のリフトだ。持てる力をすべて、ふたりで。
-> END

=== level11_0
Athlete: どうなっても、いい夜だったよ。
-> END

=== level0complete
Zud_happy: クリーンなリフト！次のレベルが開いたぞ。
-> END

=== level5complete
BrewinBarista: キャンペーンも半分ね。カフェではもう賭けが始まってるわ。
-> END

=== level11complete
Zud_surprised: キャンペーン完走！ランキングで何位か見ておいで。それから、エンドレスもあるぞ……
-> END
