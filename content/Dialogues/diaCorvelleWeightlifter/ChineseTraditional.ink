INCLUDE CVFunctions.ink
VAR type = "Active"

=== level0
Zud_explaining: 歡迎來到夜班盃！一根槓鈴，兩位舉重手。各自按鍵抬起自己那一端。
Zud: 保持同樣的節奏。一端衝得太快，槓鈴就會傾斜，裁判判為失敗。
-> END

=== level0_0
BrewinBarista: 咖啡我拿著。槓鈴交給你們倆。
-> END

=== level1
BrewinBarista: 現在左邊二十公斤。玩家2，你這端更重，升得更慢。按得勤一點。
-> END

=== level2
Samurai: 每邊兩片。一起出擊，如同兩把刀落在同一拍上。
-> END

=== level2_0
Zud: 員工休息室的小提示：左側按鈕能打開節拍器。它會在一小節裡敲出每位玩家的槓片數。
-> END

=== level3
Athlete: 三十對二十。數自己的嗒聲，別數搭檔的。
-> END

=== level4
BrewinBarista: 這次反過來。右端更重。別讓它拖後腿。
-> END

=== level5
Zud_explaining: 三對三。槓鈴更重，重力拉得更狠。穩而快的按鍵才能贏。
-> END

=== level6
Samurai: 三對四。兩種節奏要到小節末才會相遇。相信你自己的。
-> END

=== level7
Athlete: 每邊四十，節拍器也慢下來了。更重的重量，更多的耐心。
-> END

=== level8
BrewinBarista: 四十和五十。我見過的查房都沒這麼緊張。
-> END

=== level9
Zud_sighing: 每邊五十。我自己的紀錄就是從這裡開始的，二十年前。請別打破它。
-> END

=== level10
Samurai: 五十對六十。按下時吐氣。
-> END

=== level11
Zud: 每邊六十公斤。這是整個賽程的最後一舉。拿出全部力氣，一起來。
-> END

=== level11_0
Athlete: 不管結果如何，今晚都很棒。
-> END

=== level0complete
Zud_happy: 乾淨的一舉！下一關已開啟。
-> END

=== level5complete
BrewinBarista: 賽程過半了。咖啡館那邊已經開盤下注了。
-> END

=== level11complete
Zud_surprised: 整個賽程都完成了！去看看排行榜上你們排第幾。然後還有無盡回合……
-> END
