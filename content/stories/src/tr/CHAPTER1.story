// Rosewood — Chapter 1: "For My Rose" (Turkish)
// Build: python3 tools/story/build_story.py content/stories/src/tr/CHAPTER1.story content/stories/tr/CHAPTER1.txt

== Start
N: Bölüm 1. Gülüm İçin.

== Wake
> ROOM TANIA
N: Rosewood: bir saat kulesi, fazlasıyla gül ve merdivenin tepesinde, üç alarm kurup üçünü de uyuyarak kaçıran bir kız.
{KNOCKING} N: "TANIA! Yediyi on geçiyor!" Annesinin sesi kapının ardından geliyordu. "Son sınıfın ilk günü!"
{THINKING} T: (SURPRISED) Yediyi on... hayır. Hayır, hayır, hayır.
{SMS} H: günaydın uyuyan güzel. son ilk günümüz. hayat hikâyenin ilk sayfasıymış gibi giyin.
{SMS} T: tek temiz kazağım ve bir hayalim var.
{SMS} H: o zaman güzel bir hayal olsun. 5 dakikan var. sayıyorum.
{CHANGEROOM} N: İlk gün için tarzını seç.
T: (HAPPY) Tamam. Ayna diyor ki: idare eder. Hatta belki tatlı.

== Breakfast
> INHOUSE TANIA MUM
> @ TANIA -2.6
> @ MUM 2.6
MU: (HAPPY) Şu haline bak! Bebeğim son sınıfta. Tostun üstüne ağlayacağım şimdi.
T: Lütfen tosta ağlama. O benim tostum.
MU: Babaannen aradı. Okuldan sonra seni bekliyor. Önemliymiş, bir de bisküvi getirecekmişsin.
{THINKING} T: Babaannemin "önemli"si genelde baharat rafını yine baştan dizdiği anlamına gelir.
MU: Ha, bir de MIKE'in annesi diyor ki oğlan yazın bir kafa boyu uzamış. Bakakalma sakın.
T: (ANGRY) Anne! Alt tarafı MIKE. Eskiden pastel boya yerdi.
MU: (HAPPY) Sadece mavileri. Zevkli çocuktu. Hadi, koş!

== Yard
> SCHOOLYARD TANIA HELEN
> @ TANIA -3.4
> @ HELEN 3.4
H: (HAPPY) İşte geldi! Dön bakayım. Yavaşça. ...Sekiz. O gülüşle dokuz.
H: Son sınıf için bir liste yaptım. Bir: âşık ol. İki: matematiği geç. Sıralama önemli.
T: Benim listem daha kısa. İyi notlar, üniversite ve Rosewood'dan kaçış.
H: (SAD) Bu duyduğum en hüzünlü liste. İçinde tek bir oğlan bile yok.
N: Bahçenin öbür ucunda, futbol ceketli uzun boylu bir çocuk iki kolunu birden sallıyordu; sanki uçak indiriyordu.
> @ MIKE 9
> @ MIKE 0 7
M: (HAPPY) TANIA! Döndün! Beni özledin mi? Cevap verme. Özledin.
T: (SURPRISED) MIKE? Sen ne zaman... o kadar yukarı çıktın?
M: Temmuzda. Doktor diyor ki boyum sonunda kişiliğime yetişiyormuş.
H: Bütün hafta o cümlenin provasını yaptı.
M: (SHY) Üç gün. Hakkımı yeme. Eee, şehir nasıldı? Bir şairle tanıştın mı? Lütfen şaire hayır de.
T: Teyzemin dükkânında raflara kitap dizdim. Tanıştığım en heyecanlı erkek, her gün öğlen gelen bir güvercindi.
M: (HAPPY) Güvercini yenerim. Okuldan sonra göl, eski günlerdeki gibi? Taş sektirmede bile bile kaybederim.
T: Babaanneme gideceğime söz verdim.
M: (HAPPY) O zaman sonra buluşuruz. Uzun yoldan gidersen göl tam yolunun üstünde. Ben uzun yolun büyük hayranıyım.
{SCHOOLRINGING} N: Zil bahçede çınladı ve üç yüz öğrenci aynı anda iç çekti.

== Corridor
> HALL TANIA
> @ TANIA -2.6
N: Koridor yer cilası ve taze panik kokuyordu. TANIA dolabını açmaya çalıştı; dolap, her zamanki gibi, ilk seferde açılmadı.
> @ DANIEL 9
> @ DANIEL 2.6 12
N: Biri köşeyi son hızla döndü ve nota kâğıtlarından bir fırtına her yere saçıldı.
D: (SURPRISED) Pardon. Tamamen benim hatam. Hem okuyup hem yürüyordum. İkisini aynı anda pek beceremem.
T: (THINKING) Yeni yüz. Koyu gözler. Her yer kâğıt. Normal bir şey söyle.
* Notaları toplamasına yardım et -> HelpMusic
* Yürüyüşüyle dalga geç -> TeaseWalk
* Bir sayfayı alıp oku -> ReadPage

== HelpMusic
T: Dur, dolapların yanındakileri ben topladım. Bir saniye... bunların hepsi el yazısı mı?
D: (SHY) Bitmemiş. Çoğu şeyim öyle.
T: Bu ya çok trajik ya da çok gizemli geliyor.
D: (HAPPY) Gizemliyi seçiyorum. Trajik olan fotoğrafta hiç iyi çıkmıyor.
-> HallMeet

== TeaseWalk
T: (HAPPY) Hem okuyup hem yürümek. Cesurca. Hiç bizim gibi tek tek yapmayı denedin mi?
D: Denedim. Sadece yürümek sıkıcıydı, sadece okumak da beni iki kez geç bıraktı.
D: (HAPPY) Şimdi ikisini birden yapıyorum; hem geç kalıyorum hem kâğıda gömülüyorum. Buna ilerleme denir.
-> HallMeet

== ReadPage
T: "Rosewood, yalnızca sol el." Bu bizim kasabayla mı ilgili?
D: (SURPRISED) Nota okuyabiliyor musun?
T: Başlık okuyabiliyorum. O minik noktalar seninle piyanon arasında.
D: (HAPPY) Haklısın. Saat kulenizle ilgili. Hafif detone çalıyor. Buraya taşındığımızdan beri beni uyutmuyor.
-> HallMeet

== HallMeet
D: Bu arada ben DANIEL. Yeniyim. Şehirden geldim. Şu an kayboldum.
T: Ben de TANIA. Buralıyım. Şu an geç kaldım. Nereye gidiyordun?
D: On iki numaralı derslik. Tarih.
T: (HAPPY) O zaman beni takip et. Sıcak kaloriferin yerini biliyorum. Bu okulun tek gerçek sırrı o.

== History
> CLASSROOM TEACHER
> @ TEACHER 0
> @ TANIA -3.4
TE: (HAPPY) Yeniden hoş geldiniz, son sınıflar. Yüzlerinizden anlıyorum: yaz harikaymış ve her şeyi unutmuşsunuz.
TE: Bu dönemin projesi: "Rosewood: Dün ve Bugün". İkili gruplar halinde kasabamızın geçmişinden gerçek bir nesne bulup hikâyesini anlatacaksınız.
> @ RACHEL 9
> @ RACHEL 3.4 10
R: Kış balosu için de sayılacak mı? Bu yıl altmışıncı balo. Komitenin tarihî sergilere ihtiyacı var.
R: (HAPPY) Bilirim. Komite benim. Diğerleri sadece geç geliyor.
TE: Eşler kuradan çıkacak; sizin seçmenizden ve arkadaşlıkların bitişini izlemekten daha adil. TANIA... yeni arkadaşımız DANIEL ile.
R: (SURPRISED) Piyanocu DANIEL mi? Onu balo için istiyordum. Yani komite istiyordu. Müzik için.
R: Onu kütüphanede kaybetmemeye çalış, TANIA. Bazılarımızın onunla ilgili gerçek planları var.
T: (THINKING) Buna ne cevap versem?
* Tatlı tatlı gülümse -> SweetReply
* Lafı gediğine koy -> FireBack

== SweetReply
T: (HAPPY) Merak etme, RACHEL. Onu kusursuz durumda iade ederim. Belki yanında bir notla.
R: (THINKING) ...Bu şaka mıydı? Seninle hiç anlayamıyorum.
T: Beni çekici yapan da bu.
-> Cottage

== FireBack
T: O bir insan, RACHEL, kütüphane kitabı değil. İstersen kendisine sorabilirsin. Kelimelerle.
R: (ANGRY) Benim klipsli panom var. Kelimelere ihtiyacım yok.
TE: (NORMAL) Hanımlar. Onu münazara kulübüne saklayın. Herkes dördüncü sayfayı açsın.
-> Cottage

== Cottage
> GHOUSE TANIA GRANDMA
> @ TANIA -2.6
> @ GRANDMA 2.6
G: (HAPPY) İşte benim en sevdiğim torunum!
T: Tek torunun benim.
G: Yine de birinciliği kimseye kaptırmıyorsun. Bisküvi mi? Aferin kızıma. Otur. Oraya değil, orası kedinin. Uyuyor ama casusları var.
G: Şimdi. Saatim çarşıdaki Çınar Bey'in dükkânında. Bahardan beri tamir ediyor. Git de kurtar şunu benim için.
G: (THINKING) O saat altmış yıldır bu mutfakta. Rosewood'da benden yaşlı olup hâlâ çalışan tek şey o.
G: Kış balosu yaklaşıyor, biliyorsun. Altmışıncısı. İlkinde ben de vardım.
T: (SURPRISED) Bunu bana hiç anlatmadın.
G: Sen de hiç sormadın, kuzum. Gençler, yaşlıların hırkayla doğduğunu sanır.
N: GRANDMA pencereye biraz fazla uzun gülümsedi; sanki önünden biri geçecekmiş gibi.

== Shop
> ANTIQUE TANIA
N: Çınar Bey'in dükkânı tik tak eden saatlerden bir ormandı. "Bitmek üzere," diye seslendi içeriden bir yerden. "Etrafa bak. Yalnız baykuşa dokunma."
> ^ 3 3
{SUSPENSESTART} N: Doldurulmuş bir baykuşun arkasındaki yüksek rafta bir şey parıldadı: koyu kırmızı, minicik pirinç anahtarlı küçük ahşap bir kutu.
> @ TANIA 3 4
N: Anahtarı çevirdi. Bir melodi yükseldi: yavaş, tatlı, biraz hüzünlü. Sekiz nota. Dokuz. Sonra ezginin ortasında durdu, kimsenin bitirmediği bir cümle gibi.
N: Kadifenin altında, yıllardan sararmış bir mektup vardı: "Gülüm için. Şarkının kalanı, beni bulduğunda senin olacak. Saatin altında, kış balosu gecesi. — D."
{SUSPENSEEND} T: (SURPRISED) Gül...? Babaannemin adı Gülten. Eskiden herkes ona Gül derdi.
N: "O kutu mu? Boşaltılan bir evden geldi," dedi Çınar Bey. "On lira, baykuş da benden hediye." Kutuyu ve babaannesinin saatini aldı. Baykuş kaldı.
> ^ 0 3

== Lake
> LPARK TANIA MIKE
> @ TANIA -2.6
> @ MIKE 2.6
M: (HAPPY) Bak sen, kim uzun yoldan gelmiş. Ne tesadüf. Ben de tam burada duruyordum. Kırk dakikadır.
N: Ona kutuyu ve mektubu gösterdi. MIKE mektubu iki kez okudu, dudakları kıpırdayarak.
M: (SURPRISED) "Saatin altında." Belediyenin saati! Balo tam onun altında yapılıyor. TANIA, bu altmış yıllık bir buluşma!
T: Babaannem de ilk balodaymış. Bugün de sürekli pencereye baktı, birini bekler gibi.
M: Babaannenin gizli bir hayranı varmış. Yemekhaneye patates kızartması geldiğinden beri duyduğum en güzel haber bu.
M: Neyse. Güneş gölün üstünde batıyor. Çok güzel. Bizzat ben ayarladım.
T: (THINKING) Güneş, su, MIKE... ve hava kararıyor.
* Gün batana kadar MIKE ile iskelede otur [15] -> Jetty
* Hava kararmadan eve dön -> HeadHome

== Jetty
> @ TANIA -1.6 3
> @ MIKE 1.6 3
> # 6 2
N: İskelenin ucuna oturdular; ayakkabılar çıkmış, ayaklar suyun üstünde, tıpkı dokuz yaşındayken yaptıkları gibi.
M: Beni suya ittiğin günü hatırlıyor musun? Tam burada. Üstümde en güzel dinozorlu tişörtüm vardı.
T: Kendin atladın. Dinozorlar yüzebiliyor mu, görmek istemiştin.
N: Işık önce altın rengine, sonra pembeye döndü. Ilık tahtaların üstünde elleri çok yakındı. İkisi de elini çekmedi.
M: (SHY) Bu yaz seni özledim. Yani... tuhaf derecede. Sana bir şey anlatmak için dönüp duruyordum, sen yoktun.
{THINKING} T: (SHY) MIKE ne zaman pastel boya gibi kokmayı bırakıp sedir gibi kokmaya başladı?
M: TANIA... ben —
N: Aralarına bir ördek kondu, merdivenden yuvarlanan bir trompet gibi ses çıkararak. MIKE o kadar güldü ki az kalsın yine suya düşüyordu.
M: (HAPPY) Ördek kurtardı bizi. Hadi. Seni eve bırakayım. Bu sefer kısa yoldan.
> # 10 2
-> Evening

== HeadHome
T: Gitsem iyi olacak. MUM merak eder, sonra da hayal gücü çalışmaya başlar.
M: Eve varınca yaz. Endişelendiğimden değil. Meraklı olduğumdan.
T: (HAPPY) Bazı şeyler hiç değişmiyor.
-> Evening

== Evening
> FROOM1 TANIA
N: Ev. Lambalar yanıyordu, annesi gece nöbetindeydi, buzdolabında da tek bir hüzünlü yoğurt vardı.
{CALL INCOMING} H: Aç, aç, aç. Orada olduğunu biliyorum, düşündüğünü duyabiliyorum.
{CALL} H: Yeni çocukla ilgili her şeyi anlat. JAKE piyano çaldığını söylüyor. Sanki suçmuş gibi söylüyor.
{CALL} T: Adı DANIEL. Biraz... kuru. Galeta gibi. Ama iyi bir galeta.
{CALL} H: (SURPRISED) İyi bir galeta mı? Bugüne kadar biri hakkında söylediğin en romantik şey bu.
{CALL} T: Bir de MIKE beni eve bıraktı. Ayrıca babaanneme yazılmış olabilecek altmış yıllık bir aşk mektubu buldum.
{CALL} H: ...Pardon, ne? Kıpırdama. Nefes alma. Yarın okuldan önce bana her şeyi anlatıyorsun.

== Roofs
> BALCONY TANIA
N: Sonra balkonda, aşağıda kararmış çatılar ve fener gibi yanan saat kulesiyle, küçük pirinç anahtarı kurdu.
{SUSPENSESTART} N: Melodi soğuk havaya yükseldi. Sekiz nota. Dokuz. Ve kutu, tam önceki yerde sustu.
{THINKING} T: (SAD) Her kimsen D., onu hiç bitirmedin.
N: Sonra çatıların ötesinde bir yerden, göremediği bir pencereden bir piyano ezgiyi devraldı.
N: Onuncu notayı çaldı. On birinciyi de. Şarkının bütün kalanını; ağır ve emin, sanki altmış yıldır bekliyormuş gibi.
{SMS} M: bunu duyuyo musun?? gece onda kim piyano çalar?? hayalet mi bu? müzisyen bir hayalet mi??
{SMS} T: kutudaki şarkı bu MIKE. Rosewood'da biri sonunu biliyor.
{SMS} M: tamam. resmen korktum ve resmen varım. dedektif ortaklığı?
{SUSPENSEEND} N: Son nota Rosewood'un çatıları üstünde asılı kaldı. Sonra bir yerde bir pencere kapandı ve gece sessizleşti.

== CHAPTEREND
N: "Saatin altında, kış balosu gecesi." Altmış yıl gecikmeyle... ve biri hâlâ çalıyor. Devam edecek.
